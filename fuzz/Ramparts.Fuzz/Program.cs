using Ramparts.Fuzz;
using SharpFuzz;

// Under afl-fuzz this serves one input after another; started by hand it reads one input from standard input.
// Nothing of the game may run before Fuzzer.OutOfProcess.Run: instrumented code needs the fuzzer's shared memory,
// which only exists from then on.
switch (args)
{
    case ["table"]:
        Fuzzer.OutOfProcess.Run(stream => TableTarget.Read(FuzzInput.Bytes(stream)));
        return 0;
    case ["data", var file] when File.Exists(Path.Combine(DataTarget.ShippedFolder, file)):
        var data = new DataTarget(file);
        Fuzzer.OutOfProcess.Run(stream => data.Read(FuzzInput.Bytes(stream)));
        return 0;
    default:
        Console.Error.WriteLine($"usage: Ramparts.Fuzz table | data FILE   (FILE is a file of {DataTarget.ShippedFolder})");
        return 2;
}

namespace Ramparts.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        System.Console.WriteLine("Ramparts");
        return args.Length == 0 ? 0 : 0;
    }
}

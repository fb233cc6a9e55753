namespace Ramparts.Game.Content.Reading;

/// <summary>
/// Where the tree reader is: the open records and the field being read. When the file turns out to be broken this
/// tells the designer which record was being read, not only a line.
/// </summary>
internal sealed class ReadTrail
{
    private readonly List<Frame> frames = [];

    public string Record => frames.Count <= 1 ? ContentProblem.TopLevel : frames[^1].Label;
    public string Field => frames.Count == 0 ? "" : frames[^1].Field;

    public void Open(string segment)
    {
        var parent = frames.Count == 0 ? "" : frames[^1].Label;
        frames.Add(new Frame(frames.Count == 0 ? ContentProblem.TopLevel : RecordLabel.Child(parent, segment, null), segment, parent));
    }

    public void Close() => frames.RemoveAt(frames.Count - 1);
    public void EnterField(string name) => frames[^1].Field = name;

    /// <summary>Called when the open record's "Name" is read, so the label names the record as the binder will.</summary>
    public void Named(string name)
    {
        var frame = frames[^1];
        if (frames.Count > 1) frame.Label = RecordLabel.Child(frame.Parent, frame.Segment, name);
    }

    private sealed class Frame(string label, string segment, string parent)
    {
        public string Label { get; set; } = label;
        public string Segment { get; } = segment;
        public string Parent { get; } = parent;
        public string Field { get; set; } = "";
    }
}

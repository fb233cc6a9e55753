namespace Ramparts.Game.Content;

/// <summary>
/// A designer record that other records refer to by its name. In the data files a field of such a type holds the
/// record's name, and the loader swaps in the record itself.
/// </summary>
public interface INamedRecord
{
    string Name { get; }
}

namespace Ramparts.Platform.Physics;

internal enum ContactKind : byte { Trigger, Solid }

/// <summary>What the contact table needs of a volume: an id unique among the live volumes of its world.</summary>
internal interface IContactVolume
{
    int ContactId { get; }
}

internal struct Contact<TVolume> where TVolume : class, IContactVolume
{
    public TVolume A;
    public TVolume B;
    public ulong Key;
    public int SeenStep;
    public ContactKind Kind;
    public bool Alive;
    /// <summary>Found this step for the first time; its enter callbacks have not run yet.</summary>
    public bool Fresh;
    /// <summary>Which objects have been told of the contact, and so are owed an exit.</summary>
    public ContactSides Entered;
}

[Flags]
internal enum ContactSides : byte { None = 0, A = 1, B = 2 }

/// <summary>
/// The pairs of volumes in contact, found by their pair key. Ended contacts are only marked while callbacks may be
/// running and are swept out once none are, so a callback that switches a volume off never shifts the table under
/// the loop that called it.
/// </summary>
internal sealed class ContactTable<TVolume> where TVolume : class, IContactVolume
{
    private readonly Dictionary<ulong, int> index = new();
    private Contact<TVolume>[] contacts = new Contact<TVolume>[64];
    private int dead;

    public int Count { get; private set; }

    public int LiveCount => Count - dead;

    public ref Contact<TVolume> this[int i] => ref contacts[i];

    public static ulong KeyOf(TVolume a, TVolume b)
    {
        uint x = (uint)a.ContactId, y = (uint)b.ContactId;
        return x < y ? ((ulong)x << 32) | y : ((ulong)y << 32) | x;
    }

    /// <summary>Marks the pair as touching in this step; returns true when the contact is new (or changed kind, which counts as new).</summary>
    public bool Touch(TVolume a, TVolume b, ContactKind kind, int step)
    {
        var key = KeyOf(a, b);
        if (index.TryGetValue(key, out var i))
        {
            ref var known = ref contacts[i];
            known.SeenStep = step;
            if (known.Kind == kind) return false;
            known.Kind = kind;
            known.Fresh = true;
            known.Entered = ContactSides.None;
            return true;
        }
        if (Count == contacts.Length) Array.Resize(ref contacts, contacts.Length * 2);
        contacts[Count] = new Contact<TVolume> { A = a, B = b, Key = key, SeenStep = step, Kind = kind, Alive = true, Fresh = true };
        index.Add(key, Count++);
        return true;
    }

    /// <summary>Makes room for this many contacts at once; never shrinks.</summary>
    public void Reserve(int count)
    {
        if (contacts.Length < count) Array.Resize(ref contacts, count);
        index.EnsureCapacity(count);
    }

    public void Kill(int i)
    {
        ref var contact = ref contacts[i];
        if (!contact.Alive) return;
        contact.Alive = false;
        index.Remove(contact.Key);
        dead++;
    }

    /// <summary>Sweeps out ended contacts; only when no callback loop is iterating the table.</summary>
    public void Compact()
    {
        if (dead == 0) return;
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            if (!contacts[i].Alive) continue;
            if (kept != i)
            {
                contacts[kept] = contacts[i];
                index[contacts[kept].Key] = kept;
            }
            kept++;
        }
        Array.Clear(contacts, kept, Count - kept);
        Count = kept;
        dead = 0;
    }
}

using Marevoy.Engine.Serialization;

namespace Marevoy.Game.State;

/// <summary>A field of one object, as a reference: one accessor both reads and assigns it.</summary>
internal delegate ref T FieldRef<in TOwner, T>(TOwner owner);

/// <summary>
/// One saved field of the player state: its member name in the player file, the tokens it takes in the save
/// string (one, or one per array entry) from <see cref="At"/> on, and the copies between the live state, the
/// file's record, the file and the string.
/// </summary>
internal abstract class SavedField(string name, int tokens)
{
    public string Name { get; } = name;

    public int Tokens { get; } = tokens;

    /// <summary>The first token of the field in the save string, fixed by the lengths of the fields before it.</summary>
    public int At { get; internal set; }

    public abstract void CopyToRecord(DataManager from, PlayerData to);

    public abstract void CopyToState(PlayerData from, DataManager to);

    public abstract void AddTo(NrbfClass file, PlayerData from);

    /// <summary>False with the reason when the file has no such member or it holds another type.</summary>
    public abstract bool TryTake(NrbfObject file, PlayerData to, out string error);

    public abstract void Write(SaveString.Writer text, DataManager from);

    /// <summary>Throws <see cref="FormatException"/> at the first token that is missing or does not read.</summary>
    public abstract void Read(SaveString.Reader text, DataManager to);
}

internal sealed class SavedValue<T>(string name, ValueKind<T> kind, FieldRef<DataManager, T> inState, FieldRef<PlayerData, T> inRecord)
    : SavedField(name, 1)
{
    public override void CopyToRecord(DataManager from, PlayerData to) => inRecord(to) = inState(from);

    public override void CopyToState(PlayerData from, DataManager to) => inState(to) = inRecord(from);

    public override void AddTo(NrbfClass file, PlayerData from) => kind.Add(file, Name, inRecord(from));

    public override bool TryTake(NrbfObject file, PlayerData to, out string error) => kind.TryGet(file, Name, out inRecord(to), out error);

    public override void Write(SaveString.Writer text, DataManager from) => kind.Write(text, inState(from));

    public override void Read(SaveString.Reader text, DataManager to) => inState(to) = kind.Read(text, At);
}

/// <summary>
/// A fixed-length array: the state keeps its own array, and a record of another length (an older or newer file)
/// gives or takes only the entries both have. The file holds the record's array at whatever length it has.
/// </summary>
internal sealed class SavedArray<T>(string name, ValueKind<T> kind, int length, FieldRef<DataManager, T[]> inState, FieldRef<PlayerData, T[]> inRecord)
    : SavedField(name, length)
{
    public override void CopyToRecord(DataManager from, PlayerData to) => CopyPrefix(inState(from), inRecord(to));

    public override void CopyToState(PlayerData from, DataManager to) => CopyPrefix(inRecord(from), inState(to));

    public override void AddTo(NrbfClass file, PlayerData from) => kind.AddArray(file, Name, inRecord(from));

    public override bool TryTake(NrbfObject file, PlayerData to, out string error) => kind.TryGetArray(file, Name, out inRecord(to), out error);

    public override void Write(SaveString.Writer text, DataManager from)
    {
        foreach (T value in inState(from))
        {
            kind.Write(text, value);
        }
    }

    /// <summary>Entry by entry into the state's own array, so a string that stops inside it keeps the entries before.</summary>
    public override void Read(SaveString.Reader text, DataManager to)
    {
        T[] into = inState(to);
        for (int i = 0; i < into.Length; i++)
        {
            into[i] = kind.Read(text, At + i);
        }
    }

    private static void CopyPrefix(T[] from, T[] to) => Array.Copy(from, to, Math.Min(from.Length, to.Length));
}

namespace Marevoy.Engine.Serialization;

/// <summary>
/// An object to write as one MS-NRBF class record: its class name, the library (assembly) that names it, and
/// its members in the order they go into the record. The caller maps its own record onto this explicitly, one
/// typed member at a time, so the bytes never depend on reflection over the caller's types.
/// </summary>
public sealed class NrbfClass
{
    private readonly List<NrbfMember> members = [];
    private readonly HashSet<string> names = new(StringComparer.Ordinal);

    /// <param name="className">The type's full name as readers will see it, for example "PlayerData".</param>
    /// <param name="libraryName">The assembly's display name, for example "Marevoy.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null".</param>
    public NrbfClass(string className, string libraryName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(className);
        ArgumentException.ThrowIfNullOrWhiteSpace(libraryName);
        ClassName = className;
        LibraryName = libraryName;
    }

    public string ClassName { get; }

    public string LibraryName { get; }

    public IReadOnlyList<NrbfMember> Members => members;

    /// <summary>Adds the next member; names must be unique, because readers refuse a record that repeats one.</summary>
    public NrbfClass Add(string name, NrbfValue value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!names.Add(name))
        {
            throw new ArgumentException($"Member '{name}' is already in class '{ClassName}'.", nameof(name));
        }

        members.Add(new NrbfMember(name, value));
        return this;
    }

    public NrbfClass AddBoolean(string name, bool value) => Add(name, NrbfValue.FromBoolean(value));

    public NrbfClass AddInt32(string name, int value) => Add(name, NrbfValue.FromInt32(value));

    public NrbfClass AddInt64(string name, long value) => Add(name, NrbfValue.FromInt64(value));

    public NrbfClass AddSingle(string name, float value) => Add(name, NrbfValue.FromSingle(value));

    public NrbfClass AddDouble(string name, double value) => Add(name, NrbfValue.FromDouble(value));

    public NrbfClass AddString(string name, string? value) => Add(name, NrbfValue.FromString(value));

    public NrbfClass AddBooleanArray(string name, bool[]? values) => Add(name, NrbfValue.FromBooleanArray(values));

    public NrbfClass AddInt32Array(string name, int[]? values) => Add(name, NrbfValue.FromInt32Array(values));

    public NrbfClass AddInt64Array(string name, long[]? values) => Add(name, NrbfValue.FromInt64Array(values));

    public NrbfClass AddSingleArray(string name, float[]? values) => Add(name, NrbfValue.FromSingleArray(values));

    public NrbfClass AddDoubleArray(string name, double[]? values) => Add(name, NrbfValue.FromDoubleArray(values));
}

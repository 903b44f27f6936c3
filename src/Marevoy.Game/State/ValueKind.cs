/*
 * Lets generic code save and load a value without knowing which typed call its format needs. Each
 * kind covers two formats: the player file, where a member is found by name and a read reports
 * failure through its result and an error text, and the save string, where a value is read back by
 * position. The kinds hold no state, so one shared instance of each, kept in ValueKinds, is
 * enough.
 */
using Marevoy.Engine.Serialization;

namespace Marevoy.Game.State;

/// <summary>How a value of one type, alone or in an array, is written to and read from the player file and the save string.</summary>
internal abstract class ValueKind<T>
{
    public abstract void Add(NrbfClass file, string name, T value);

    /// <summary>
    /// The result decides whether value may be used; error is passed on from the file's own typed
    /// read.
    /// </summary>
    public abstract bool TryGet(NrbfObject file, string name, out T value, out string error);

    public abstract void AddArray(NrbfClass file, string name, T[] values);

    /// <summary>The array at whatever length the file holds it.</summary>
    public abstract bool TryGetArray(NrbfObject file, string name, out T[] values, out string error);

    /// <summary>
    /// No name goes into the text, so the order of writes has to agree with the positions later
    /// given to Read. Arrays have no call of their own here; a caller handles them element by
    /// element.
    /// </summary>
    public abstract void Write(SaveString.Writer text, T value);

    public abstract T Read(SaveString.Reader text, int at);
}

/// <summary>The three kinds the player state saves: Int32, Single and Boolean members, and arrays of them.</summary>
internal static class ValueKinds
{
    /// <summary>
    /// The implementing classes are private, so these fields are the way to reach them.
    /// </summary>
    public static readonly ValueKind<int> Int = new IntKind();
    public static readonly ValueKind<float> Float = new FloatKind();
    public static readonly ValueKind<bool> Bool = new BoolKind();

    private sealed class IntKind : ValueKind<int>
    {
        public override void Add(NrbfClass file, string name, int value) => file.AddInt32(name, value);

        public override bool TryGet(NrbfObject file, string name, out int value, out string error) => file.TryGetInt32(name, out value, out error);

        public override void AddArray(NrbfClass file, string name, int[] values) => file.AddInt32Array(name, values);

        public override bool TryGetArray(NrbfObject file, string name, out int[] values, out string error)
        {
            bool found = file.TryGetInt32Array(name, out int[]? read, out error);
            // The typed read may leave null, but callers are promised an array, so an empty one
            // takes its place.
            values = read ?? [];
            return found;
        }

        public override void Write(SaveString.Writer text, int value) => text.Int(value);

        public override int Read(SaveString.Reader text, int at) => text.Int(at);
    }

    private sealed class FloatKind : ValueKind<float>
    {
        public override void Add(NrbfClass file, string name, float value) => file.AddSingle(name, value);

        public override bool TryGet(NrbfObject file, string name, out float value, out string error) => file.TryGetSingle(name, out value, out error);

        public override void AddArray(NrbfClass file, string name, float[] values) => file.AddSingleArray(name, values);

        public override bool TryGetArray(NrbfObject file, string name, out float[] values, out string error)
        {
            bool found = file.TryGetSingleArray(name, out float[]? read, out error);
            // An empty array can mean a failed read or a stored array of length zero; only the
            // returned flag tells them apart.
            values = read ?? [];
            return found;
        }

        /// <summary>
        /// Has to stay paired with Read below: changing the form on one side alone would break the
        /// round trip.
        /// </summary>
        public override void Write(SaveString.Writer text, float value) => text.Float(value);

        public override float Read(SaveString.Reader text, int at) => text.Float(at);
    }

    /// <summary>
    /// Supporting another type takes a class like this with all six overrides, plus a field above.
    /// </summary>
    private sealed class BoolKind : ValueKind<bool>
    {
        public override void Add(NrbfClass file, string name, bool value) => file.AddBoolean(name, value);

        public override bool TryGet(NrbfObject file, string name, out bool value, out string error) => file.TryGetBoolean(name, out value, out error);

        public override void AddArray(NrbfClass file, string name, bool[] values) => file.AddBooleanArray(name, values);

        public override bool TryGetArray(NrbfObject file, string name, out bool[] values, out string error)
        {
            bool found = file.TryGetBooleanArray(name, out bool[]? read, out error);
            values = read ?? [];
            return found;
        }

        public override void Write(SaveString.Writer text, bool value) => text.Bool(value);

        public override bool Read(SaveString.Reader text, int at) => text.Bool(at);
    }
}

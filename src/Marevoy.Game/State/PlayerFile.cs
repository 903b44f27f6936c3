using Marevoy.Engine.Serialization;

namespace Marevoy.Game.State;

/// <summary>
/// The binary player file: one <see cref="PlayerData"/> class record in MS-NRBF, its members those of
/// <see cref="SavedFields"/> in that order. Reading is all or nothing: the record is decoded completely before
/// anything is copied.
/// </summary>
public static class PlayerFile
{
    public const string ClassName = "PlayerData";

    private static readonly string LibraryName = typeof(PlayerData).Assembly.FullName ?? "Marevoy.Game";

    public static PlayerData From(DataManager d)
    {
        var p = new PlayerData();
        foreach (SavedField field in SavedFields.All)
        {
            field.CopyToRecord(d, p);
        }

        return p;
    }

    public static void CopyInto(PlayerData p, DataManager d)
    {
        foreach (SavedField field in SavedFields.All)
        {
            field.CopyToState(p, d);
        }
    }

    public static byte[] ToBytes(PlayerData p)
    {
        var c = new NrbfClass(ClassName, LibraryName);
        foreach (SavedField field in SavedFields.All)
        {
            field.AddTo(c, p);
        }

        return NrbfWriter.ToBytes(c);
    }

    /// <summary>Decodes a whole player file; false with the reason when any member is missing or of another type.</summary>
    public static bool TryRead(Stream input, out PlayerData data, out string error)
    {
        data = new PlayerData();
        if (!NrbfReader.TryRead(input, ClassName, out NrbfObject? o, out error))
        {
            return false;
        }

        foreach (SavedField field in SavedFields.All)
        {
            if (!field.TryTake(o, data, out error))
            {
                return false;
            }
        }

        return true;
    }
}

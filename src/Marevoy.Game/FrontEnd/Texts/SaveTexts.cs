namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>The banner shown when the game could not save the player's progress, and the reasons it gives.</summary>
public static class SaveTexts
{
    public static readonly Localized NotSaved = new(
        "진행 상황을 저장하지 못했습니다.", "Votre progression n'a pas pu être enregistrée.", "No se pudo guardar tu progreso.", "Your progress could not be saved.");

    /// <summary>The folder refuses the write (permissions, or something in the way).</summary>
    public static readonly Localized FolderLocked = new(
        "저장 폴더에 쓸 수 없습니다.", "Le dossier de sauvegarde refuse l'écriture.", "La carpeta de guardado no admite escritura.", "The save folder cannot be written to.");

    public static readonly Localized DiskFull = new("저장 공간이 가득 찼습니다.", "Le disque est plein.", "El disco está lleno.", "The disk is full.");

    /// <summary>Any other failure of the disk or the folder.</summary>
    public static readonly Localized WriteFailed = new(
        "저장 폴더에 쓰는 중 오류가 났습니다.", "L'écriture dans le dossier de sauvegarde a échoué.", "Falló la escritura en la carpeta de guardado.", "Writing to the save folder failed.");
}

/*
 * Holds the wording TransferView shows, in four languages, and turns the reason a file was refused
 * into a phrase. Why serves two places: Pick puts its phrase after Refused, and Fill shows it
 * alone in a file's row, so each phrase has to read well both ways. Kinds without an arm of their
 * own are reported as a damaged file, so a new RefusalKind gets that wording until it is given
 * one.
 */
using Marevoy.Game.State;

namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>The texts of moving the progress out to a file and back in.</summary>
public static class TransferTexts
{
    /// <summary>
    /// The arguments run Korean, French, Spanish, English. All four are plain strings, so a swapped
    /// pair still compiles and only shows up as the wrong language on screen.
    /// </summary>
    public static readonly Localized Gold = new("골드", "Or", "Oro", "Gold");
    public static readonly Localized Gems = new("보석", "Gemmes", "Gemas", "Gems");
    public static readonly Localized BestDistance = new("최고 거리", "Meilleure distance", "Mejor distancia", "Best distance");
    public static readonly Localized Ships = new("보유한 배", "Bateaux", "Barcos", "Ships");

    public static readonly Localized Export = new("내보내기", "Exporter", "Exportar", "Export");
    public static readonly Localized Import = new("가져오기", "Importer", "Importar", "Import");
    public static readonly Localized Title = new("진행 상황 옮기기", "Transférer la progression", "Transferir el progreso", "Move your progress");

    /// <summary>Asked before an import replaces anything; the old progress is kept as an export first.</summary>
    public static readonly Localized ReplaceQuestion = new(
        "이 진행 상황으로 바꿀까요?\n지금의 진행 상황은 exports 폴더에 먼저 보관됩니다.",
        "Remplacer votre progression par celle-ci ?\nL'actuelle est d'abord gardée dans le dossier exports.",
        "¿Reemplazar tu progreso por este?\nEl actual se guarda antes en la carpeta exports.",
        "Replace your progress with this one?\nThe current one is kept in the exports folder first.");

    /// <summary>
    /// Ends in a colon and a space because TransferView.Export appends the bare file name directly.
    /// </summary>
    public static readonly Localized Exported = new("내보냈습니다: ", "Exporté : ", "Exportado: ", "Exported: ");
    /// <summary>
    /// Pick appends the phrase from Why, which is why the French, Spanish and English phrases there
    /// start in lower case and carry no full stop.
    /// </summary>
    public static readonly Localized Refused = new("가져올 수 없는 파일입니다: ", "Ce fichier ne peut pas être importé : ", "Este archivo no se puede importar: ", "This file cannot be imported: ");
    public static readonly Localized NoExports = new(
        "exports 폴더에 파일이 없습니다.", "Le dossier exports est vide.", "La carpeta exports está vacía.", "The exports folder holds no file.");
    public static readonly Localized OpenFolder = new("폴더 열기", "Ouvrir le dossier", "Abrir la carpeta", "Open the folder");
    public static readonly Localized Cancel = new("취소", "Annuler", "Cancelar", "Cancel");
    /// <summary>
    /// A file dropped into the folder shows up when TransferView next fills its list, which Open
    /// and Export do; opening the folder does not refill it.
    /// </summary>
    public static readonly Localized ListTitle = new(
        "exports 폴더의 파일 (다른 컴퓨터의 파일을 넣어 가져오세요)", "Fichiers du dossier exports (déposez-y celui d'un autre ordinateur)",
        "Archivos de la carpeta exports (pon ahí el de otro ordenador)", "Files in the exports folder (drop one from another computer there)");

    /// <summary>Why a file cannot be imported, in the player's words.</summary>
    public static Localized Why(RefusalKind kind) => kind switch
    {
        RefusalKind.Missing => new("파일이 없습니다", "le fichier n'existe plus", "el archivo ya no existe", "the file is gone"),
        RefusalKind.TooBig or RefusalKind.Foreign => new("마레보이 진행 파일이 아닙니다", "ce n'est pas un fichier de progression Marevoy", "no es un archivo de progreso de Marevoy", "it is not a Marevoy progress file"),
        RefusalKind.Unreadable => new("파일을 읽을 수 없습니다", "le fichier ne peut pas être lu", "el archivo no se puede leer", "the file cannot be read"),
        RefusalKind.OtherVersion => new("다른 버전의 게임이 만든 파일입니다", "il vient d'une autre version du jeu", "viene de otra versión del juego", "it comes from another version of the game"),
        _ => new("파일이 손상되었습니다", "le fichier est endommagé", "el archivo está dañado", "the file is damaged"),
    };
}

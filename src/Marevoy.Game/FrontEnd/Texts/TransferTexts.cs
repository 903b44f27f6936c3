namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>The texts of moving the progress out to a file and back in.</summary>
public static class TransferTexts
{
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

    public static readonly Localized Exported = new("내보냈습니다: ", "Exporté : ", "Exportado: ", "Exported: ");
    public static readonly Localized Imported = new("가져왔습니다. 이전 진행 상황: ", "Importé. Ancienne progression : ", "Importado. Progreso anterior: ", "Imported. The earlier progress: ");
    public static readonly Localized Refused = new("가져올 수 없는 파일입니다: ", "Ce fichier ne peut pas être importé : ", "Este archivo no se puede importar: ", "This file cannot be imported: ");
    public static readonly Localized NoExports = new(
        "exports 폴더에 파일이 없습니다.", "Le dossier exports est vide.", "La carpeta exports está vacía.", "The exports folder holds no file.");
    public static readonly Localized PathHint = new("파일 경로", "Chemin du fichier", "Ruta del archivo", "File path");
}

using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Sea;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes;

/// <summary>
/// The catchable item templates, one per item number of the item table, gathered by spawn kind. Rocks are
/// rows of the same table too, but the hazards build them, with the rock breaker on them.
/// </summary>
public static partial class VoyageScene
{
    /// <summary>How much of a picture's box the catch box covers: fins and tails stick out past the body.</summary>
    private const float CatchBoxShare = 0.75f;

    private static void BuildItemTemplates(GameHost host, ItemTable table, VoyageTemplates templates)
    {
        foreach (ItemTable.ItemRow row in table.items.OrderBy(r => r.itemNum))
        {
            List<SceneObject>? kind = KindList(templates, row.kind);
            if (kind is null || ItemPicture(row, kind.Count) is not Sprite picture)
            {
                continue;
            }

            kind.Add(ItemTemplate(host, row, picture));
        }
    }

    private static List<SceneObject>? KindList(VoyageTemplates t, string kind) => kind switch
    {
        "basic" => t.BasicFish,
        "bad" => t.BadFish,
        "gold" => t.GoldFish,
        "big" => t.BigFish,
        "fuel" => t.Fuel,
        "poison" => t.Poision,
        "box" => t.HarpoonBox,
        _ => null,
    };

    private static Sprite? ItemPicture(ItemTable.ItemRow row, int indexInKind) => row.kind switch
    {
        "fuel" => CatchSprites.Get(CatchSprites.FuelCan),
        "poison" => CatchSprites.Get(CatchSprites.Poison(indexInKind)),
        "box" => SpriteCatalog.HarpoonBox(row.itemNum - 100),
        _ => SpriteCatalog.TryGet(SpriteCatalog.FishName(row.itemNum), out Sprite? fish) ? fish : null,
    };

    private static SceneObject ItemTemplate(GameHost host, ItemTable.ItemRow row, Sprite picture)
    {
        bool fish = row.itemNum < 100;
        SceneObject item = host.CreateTemplate(TemplateName(row));
        item.Tag = fish ? "Fish" : "Item";
        item.Layer = GameLayers.Item;
        SpriteRenderer renderer = Picture(item, picture, "Items");

        // Fish are drawn facing right; in the sea they swim left with the current.
        renderer.FlipX = fish;
        Rigidbody2D body = item.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        BoxCollider2D box = item.AddComponent<BoxCollider2D>();
        box.Size = picture.WorldSize * CatchBoxShare;
        Vector2 centre = (new Vector2(0.5f, 0.5f) - picture.Pivot) * picture.WorldSize;
        box.Offset = fish ? new Vector2(-centre.X, centre.Y) : centre;

        ItemController controller = item.AddComponent<ItemController>();
        controller.itemNum = row.itemNum;
        controller.fuelValue = row.fuelValue;
        controller.scoreValue = row.scoreValue;
        controller.weight = row.weight;
        controller.moveSpeed = row.moveSpeed;
        controller.isGood = row.isGood;
        controller.likePearl = row.likePearl;
        if (row.kind == "fuel")
        {
            item.AddComponent<FuelController>();
        }

        return item;
    }

    private static string TemplateName(ItemTable.ItemRow row) => row.kind switch
    {
        "fuel" => "Fuel",
        "poison" => $"Poision{row.itemNum}",
        "stone" => $"Stone{row.itemNum}",
        "box" => $"HarpoonBox{row.itemNum - 100}",
        _ => $"Fish{row.itemNum}",
    };
}

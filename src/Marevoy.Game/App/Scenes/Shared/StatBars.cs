using Marevoy.Engine.Rendering;
using Marevoy.Engine.UI;
using Marevoy.Game.Shop;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>
/// The stat rows of the shop and the inventory: a caption, a bar and its figure. The stat records draw the bars and
/// figures; the shop's translator writes the captions.
/// </summary>
internal static class StatBars
{
    /// <summary>The bar colours: fuel green, speed blue, fuel use orange; a harpoon's reach, swing and throw alike.</summary>
    public static readonly Color[] Tints = [Color.Hex("#5fd35a"), Color.Hex("#4fb4ff"), Color.Hex("#ffab3d")];

    /// <summary>One row: the caption on top, then the bar with its figure beside it; returns the caption, the figure and the bar's fill.</summary>
    public static (Text Caption, Text Figure, Image Fill) Row(Ui ui, string name, Xy at, float width, Color tint, Color captionColour, float captionSize = 24)
    {
        const float figureWidth = 96;
        float barWidth = width - figureWidth - 8;
        Text caption = ui.Label(name + "Caption", string.Empty, size: captionSize, at: (at.X, at.Y + 20), box: (width, 32), align: TextAnchor.MiddleLeft, colour: captionColour, bestFit: true);
        Image fill = Bar(ui, name, at: (at.X - (width / 2) + (barWidth / 2), at.Y - 12), box: (barWidth, 26), tint);
        Text figure = ui.Label(name + "Figure", "0", size: 24, at: (at.X + (width / 2) - (figureWidth / 2), at.Y - 12), box: (figureWidth, 30), align: TextAnchor.MiddleRight, colour: captionColour, bestFit: true);
        return (caption, figure, fill);
    }

    /// <summary>A track with its fill: the fill's amount is the share of the bar drawn.</summary>
    public static Image Bar(Ui ui, string name, Xy at, Xy box, Color tint)
    {
        Image track = ui.Picture(name + "Bar", "ui/bar", at, box, raycast: false);
        track.Type = ImageType.Sliced;
        Image fill = ui.In(track).Picture("Fill", "ui/bar-fill", box: box, raycast: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillKeepsBorders = true;
        fill.Color = tint;
        fill.FillAmount = 0;
        return fill;
    }

    /// <summary>A ship's three rows, top to bottom: fuel, speed, fuel use.</summary>
    public static ShipInfoGraph Ship(Ui ui, string name, Xy top, float width, float step, Color captionColour, out Text[] captions)
    {
        var rows = new (Text Caption, Text Figure, Image Fill)[3];
        for (int i = 0; i < 3; i++)
        {
            rows[i] = Row(ui, $"{name}Stat{i}", (top.X, top.Y - (i * step)), width, Tints[i], captionColour);
        }

        captions = [rows[0].Caption, rows[1].Caption, rows[2].Caption];
        return new ShipInfoGraph
        {
            maxFuelText = rows[0].Figure,
            maxFuelGraphFill = rows[0].Fill,
            shipSpeedText = rows[1].Figure,
            shipSpeedGraphFill = rows[1].Fill,
            consumeFuelSpeedText = rows[2].Figure,
            consumeFuelSpeedGraphFill = rows[2].Fill,
        };
    }

    /// <summary>A harpoon's three rows, top to bottom: reach, swing, throw; figures are shares of the bar in percent.</summary>
    public static HarpoonInfoGraph Harpoon(Ui ui, string name, Xy top, float width, float step, Color captionColour, out Text[] captions)
    {
        var rows = new (Text Caption, Text Figure, Image Fill)[3];
        for (int i = 0; i < 3; i++)
        {
            rows[i] = Row(ui, $"{name}Stat{i}", (top.X, top.Y - (i * step)), width, Tints[i], captionColour, captionSize: 22);
        }

        captions = [rows[0].Caption, rows[1].Caption, rows[2].Caption];
        return new HarpoonInfoGraph
        {
            colliderNumberText = rows[0].Figure,
            colliderGraphFill = rows[0].Fill,
            rotateNumberText = rows[1].Figure,
            rotateGraphFill = rows[1].Fill,
            speedNumberText = rows[2].Figure,
            speedGraphFill = rows[2].Fill,
        };
    }
}

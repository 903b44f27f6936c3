/*
 * Carries the voyage scene's objects from the builder that makes them to the later ones that wire
 * them up. Fields set to null! hold nothing until filled, so builder order matters: BuildCatch,
 * for one, needs Manager, BoxCount, Shoot and Touch. The arrays start empty, so a loop over them
 * that runs too early does nothing and raises no error.
 */
using Marevoy.Engine.Animation;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes;

/// <summary>What the parts of the voyage scene description hand to each other before wiring.</summary>
internal sealed class VoyageObjects
{
    public GameManager Manager = null!;
    public SceneObject MainTop = null!;
    public SceneObject RunTop = null!;
    public Button Start = null!;
    public Button Shop = null!;
    public Button Inventory = null!;
    public Button Farm = null!;
    public Button Shoot = null!;
    public Button Touch = null!;
    public Image Skill = null!;
    public Text MainFuel = null!;
    public Text RunFuel = null!;
    public Image Gauge = null!;
    public Text Gold = null!;
    public Text Gem = null!;
    public Text Score = null!;
    public Text Distance = null!;
    public Text BannerText = null!;
    public Animator Banner = null!;
    public Image SpeedToggle = null!;
    public Sprite[] SpeedSprites = [];
    public Text FishCount = null!;
    public Text BoxCount = null!;
    public SceneObject Loading = null!;
    public SceneObject?[] Ships = [];
    /// <summary>
    /// The index is the harpoon's number and picks its row in the harpoon table;
    /// BuildCatchTemplates skips null slots and numbers past the table's end.
    /// </summary>
    public SceneObject?[] Harpoons = [];
    public Transform ShipSpawn = null!;
    public Transform HarpoonSpawn = null!;
    public ParticleSystem Snow = null!;
    public ParticleSystem Leaves = null!;
    public Marevoy.Game.FrontEnd.BGWeather Weather = null!;
    public HazardTemplates Hazards = new();
    public VoyageTemplates Templates = new();
    public Marevoy.Game.SeaLife.Spawner Spawner = null!;
    public Marevoy.Game.FrontEnd.Texts.MainSceneTranslate Texts = null!;
}

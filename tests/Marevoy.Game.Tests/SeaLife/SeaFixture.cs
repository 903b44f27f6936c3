/*
 * Builds a sea that a test can run frame by frame without a window. The constructor registers one
 * scene, starts the host on it and runs one frame, so the scene's objects have been through a
 * frame before a test touches them. The scene callback sets up the player state, the hazard
 * templates and the harpoon. Tests then put copies in with Spawn, move the harpoon by hand and
 * read the probes' counters. Dispose hands the host back, so a fixture lives for one test.
 */
using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.App.Scenes.Voyage;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.SeaLife;

/// <summary>
/// A sea without a ship: the player state, the camera, the real hazard spots, effects and templates, a bare
/// harpoon hanging straight down at the rest spot, and probes named "GameManager" and "TutorialManager".
/// </summary>
internal sealed class SeaFixture : IDisposable
{
    public static readonly Vector3 HarpoonRest = new(0, 0.75f, 0);

    public SeaFixture(int harpoonNum = 0, Action<DataManager>? setUp = null)
    {
        Game = new HeadlessHost(frameTime: 0.02f);
        // Comes before the scene is built because BuildHarpoon puts the harpoon on
        // GameLayers.Harpoon.
        GameLayers.Define(Host);
        Host.Scenes.Register(0, "Sea", h =>
        {
            DataManager data = h.CreateObject("DataManager").AddComponent<DataManager>();
            data.currentFuel = 100;
            data.tapDamage = 10;
            data.strength = 1;
            data.equippedHarpoonNum = harpoonNum;
            // Runs after the defaults, so a test can override them, and before the templates and
            // the harpoon are built.
            setUp?.Invoke(data);
            SceneObject camera = h.CreateObject("Main Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            h.CreateObject("GameManager").AddComponent<Probe>();
            h.CreateObject("TutorialManager").AddComponent<Probe>();
            Templates = Hazards.Build(h, ContentSet.Load());
            BuildHarpoon(h);
        });
        Host.Start(0);
        Game.Frame();
    }

    public HeadlessHost Game { get; }

    public GameHost Host => Game.Host;

    public HazardTemplates Templates { get; private set; } = new();

    public DataManager Data => DataManager.Instance!;

    public HarpoonController Harpoon => Host.Objects.FindWithTag("Harpoon")!.GetComponent<HarpoonController>()!;

    public Probe RunController => Host.Objects.Find("GameManager")!.GetComponent<Probe>()!;

    public Probe Tutorial => Host.Objects.Find("TutorialManager")!.GetComponent<Probe>()!;

    public SceneObject Spawn(SceneObject template, Vector2 at) => Host.Instantiate(template, new Vector3(at, 0), 0);

    /// <summary>Puts the harpoon's live shape on a point, as if it flew there.</summary>
    public void TouchWithHarpoon(Vector3 at)
    {
        // The collider stays enabled afterwards; a caller that wants a brief touch must move the
        // harpoon away and disable it again.
        Harpoon.Transform.Position = at;
        Harpoon.harpoonCollider!.Enabled = true;
    }

    public void Dispose() => Game.Dispose();

    private static void BuildHarpoon(GameHost h)
    {
        SceneObject harpoon = h.CreateObject("Harpoon");
        harpoon.Tag = "Harpoon";
        harpoon.Layer = GameLayers.Harpoon;
        harpoon.Transform.Position = HarpoonRest;
        // A quarter turn makes the head hang: its local offset (-0.4, 0) becomes (0, -0.4), which
        // puts it at height 0.75 - 0.4 = 0.35.
        harpoon.Transform.Rotation = 90;
        harpoon.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        harpoon.AddComponent<CircleCollider2D>().Radius = 0.25f;
        SceneObject head = h.CreateObject("Head", harpoon.Transform);
        head.Tag = "HarpoonHead";
        head.Transform.LocalPosition = new Vector3(-0.4f, 0, 0);
        // Added last, so the body, the collider and the tagged head are already in place when the
        // controller arrives.
        harpoon.AddComponent<HarpoonController>();
    }

    /// <summary>Counts the operations sent to it by name.</summary>
    internal sealed class Probe : Behaviour
    {
        public int ResetFuelCalls;
        public int TutorialCalls;

        public void ResetFuel() => ResetFuelCalls++;

        public void AttackFishTutorial() => TutorialCalls++;
    }
}

using System.Globalization;
using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;

namespace Marevoy.Game.Farm;

/// <summary>
/// The crane on the scene object "Crane": its bowl catches the farm's coins into the bottle, the bowl sinks and a
/// pile of plate coins grows as the bottle fills, a light turns red when it is full, and the collect button empties
/// it into the player's gold. Its look follows the bottle's upgrade level.
/// </summary>
public sealed partial class CraneController : Behaviour
{
    public const int StageCount = 4;

    public LineRenderer? lineRenderer;

    /// <summary>The rope's fixed top and its end, which rides on the bowl.</summary>
    public SceneObject? topPos;
    public SceneObject? endPos;

    /// <summary>Where the bowl hangs at an empty and at a full bottle.</summary>
    public SceneObject? top;
    public SceneObject? end;
    public SceneObject? craneBowlTrans;

    public SpriteRenderer? lightSpriteRenderer;
    public Sprite? greenLight;
    public Sprite? redLight;
    public Text? bottleText;

    [NonSerialized]
    private ShownNumber shownBottle;
    public Image? bottleAmoutImage;
    public Animator? craneAnim;
    public SpriteRenderer? craneSpriteRenderer;
    public SpriteRenderer? bowlSpriteRenderer;
    public Sprite?[] craneSprite = new Sprite?[StageCount];
    public Sprite?[] bowlSprite = new Sprite?[StageCount];

    /// <summary>Rope colour of each art stage.</summary>
    public static readonly Color[] RopeColors =
    [
        Color.FromBytes(109, 78, 54),
        Color.FromBytes(103, 55, 55),
        Color.FromBytes(125, 125, 125),
        Color.FromBytes(145, 109, 73),
    ];

    /// <summary>The bottle is full: the farm fish stop dropping coins.</summary>
    public static bool bottleFull
    {
        get => GameStatics.Current.craneBottleFull;
        set => GameStatics.Current.craneBottleFull = value;
    }

    /// <summary>How full the bottle is, 0 for an empty bottle (or one without capacity).</summary>
    public static float FillRatio(DataManager data) =>
        data.maxBottleVal <= 0 ? 0 : (float)data.currentBottleVal / data.maxBottleVal;

    public static string BottleLabel(DataManager data) =>
        string.Create(CultureInfo.InvariantCulture, $"{data.currentBottleVal}/{data.maxBottleVal}");

    /// <summary>Writes the bottle's label unless it still shows these numbers.</summary>
    internal static void ShowBottle(Text? label, ref ShownNumber shown, DataManager data)
    {
        if (label is not null && !shown.Shows(label, data.currentBottleVal, data.maxBottleVal))
        {
            shown.Show(label, BottleLabel(data), data.currentBottleVal, data.maxBottleVal);
        }
    }

    /// <summary>The art stage of a bottle upgrade level: two levels a stage, the last stage from level 6 on.</summary>
    public static int StageOf(int bottleUpgradeLevel) => Math.Clamp(bottleUpgradeLevel / 2, 0, StageCount - 1);

    private float Ratio => DataManager.Instance is { } data ? FillRatio(data) : 0;

    protected override void Awake()
    {
        lineRenderer ??= GetComponentInChildren<LineRenderer>(true);
        platCoins = new SceneObject?[Math.Max(0, platGoldNum)];
    }

    protected override void Start()
    {
        ChangeCraneSprite();
        ResetBottleGold();
        PlaceRope();
        CreatePlatCoins();
        SetCraneGold();
        Invoke(nameof(InitializePlatGold), 0.35f);
    }

    protected override void Update()
    {
        if (craneBowlTrans is not null && top is not null && end is not null)
        {
            Vector3 from = top.Transform.Position;
            Vector3 at = from + ((end.Transform.Position - from) * Math.Clamp(Ratio, 0f, 1f));

            // Moved only when the fill changed: each move of the bowl's body is synced to the physics world.
            if (craneBowlTrans.Transform.Position != at)
            {
                craneBowlTrans.Transform.Position = at;
            }
        }

        if (lineRenderer is not null && endPos is not null)
        {
            lineRenderer.SetPosition(1, endPos.Transform.Position);
        }
    }

    /// <summary>Full check: the light and the flag the fish read.</summary>
    public void SetCraneGold()
    {
        if (DataManager.Instance is not { } data)
        {
            return;
        }

        if (data.currentBottleVal < data.maxBottleVal)
        {
            bottleFull = false;
            lightSpriteRenderer?.Sprite = greenLight;
            return;
        }

        data.currentBottleVal = data.maxBottleVal;
        lightSpriteRenderer?.Sprite = redLight;
        bottleFull = true;
    }

    public void ResetBottleGold()
    {
        if (DataManager.Instance is not { } data)
        {
            return;
        }

        if (data.currentBottleVal >= data.maxBottleVal)
        {
            data.currentBottleVal = data.maxBottleVal;
        }

        ShowBottle(bottleText, ref shownBottle, data);
        bottleAmoutImage?.FillAmount = FillRatio(data);
    }

    public void ChangeCraneSprite()
    {
        int stage = StageOf(DataManager.Instance?.bottleUpgradeLevel ?? 0);
        craneSpriteRenderer?.Sprite = craneSprite.Length > stage ? craneSprite[stage] : null;
        bowlSpriteRenderer?.Sprite = bowlSprite.Length > stage ? bowlSprite[stage] : null;
        lineRenderer?.MaterialColor = RopeColors[stage];
    }

    /// <summary>Empties the bottle into the player's gold.</summary>
    public void CollectGold()
    {
        if (DataManager.Instance is not { } data)
        {
            return;
        }

        if (data.currentBottleVal <= 0)
        {
            SoundManager.instance?.ErrorSound();
            return;
        }

        SoundManager.instance?.CollectCraneGoldSound();
        data.currentGold = Saturating.Add(data.currentGold, data.currentBottleVal);
        data.currentBottleVal = 0;
        SetCraneGold();
        for (int i = 0; i < platCoins.Length; i++)
        {
            platCoins[i]?.SetActive(false);
        }

        Find("FishFarmManager")?.SendMessage("ResetGold");
        ResetBottleGold();
    }

    /// <summary>Rebuilds the crane after a bottle upgrade changed its capacity and look.</summary>
    public void ResetCraneState()
    {
        SceneObject[] piled = FindAllWithTag(PlatCoinTag);
        for (int i = 0; i < piled.Length; i++)
        {
            Discard(piled[i]);
        }

        // The idle coins of the old pile are never shown again; they go too.
        for (int i = 0; i < platCoins.Length; i++)
        {
            if (platCoins[i] is { IsDestroyed: false, IsDestroyPending: false } old)
            {
                Discard(old);
            }
        }

        ChangeCraneSprite();
        ResetBottleGold();
        PlaceRope();
        CreatePlatCoins();
        SetCraneGold();
        Invoke(nameof(InitializePlatGold), 0.15f);
    }

    /// <summary>Hidden at once, so the new pile does not count it before the end of the frame removes it.</summary>
    private void Discard(SceneObject coin)
    {
        coin.SetActive(false);
        Destroy(coin);
    }

    private void PlaceRope()
    {
        if (lineRenderer is null)
        {
            return;
        }

        if (topPos is not null)
        {
            lineRenderer.SetPosition(0, topPos.Transform.Position);
        }

        if (endPos is not null)
        {
            lineRenderer.SetPosition(1, endPos.Transform.Position);
        }
    }
}

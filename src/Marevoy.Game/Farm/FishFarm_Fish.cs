using Marevoy.Engine.Animation;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;
using Marevoy.Game.State;

namespace Marevoy.Game.Farm;

/// <summary>
/// A fish living on the farm. The template of each kind carries what the kind is worth there: the fish book shows
/// its gold, the offline earnings count it, and the farm copies the template for every fish it holds. A live fish
/// swims back and forth, drops coins on its own rhythm and when tapped, now and then drops a gem, can be dragged
/// about and can be chosen as the pet fish.
/// </summary>
public sealed partial class FishFarm_Fish : Behaviour
{
    public const string FarmFishTag = "FarmFish";

    /// <summary>Swimming speed on the farm, world units a second.</summary>
    public float moveSpeed;

    /// <summary>Gold of one ordinary coin this kind drops.</summary>
    public int goldValue;

    /// <summary>Gems in one gem this kind drops.</summary>
    public int gemValue;

    /// <summary>The fish kind (item number).</summary>
    public int fishNum;

    /// <summary>Pet-selection mode is on: a tap chooses this fish.</summary>
    public bool canSelectFish;

    /// <summary>The pet flag shown over the chosen fish.</summary>
    public SceneObject? flag;

    /// <summary>The gem template this fish drops.</summary>
    public SceneObject? gem;

    /// <summary>Seconds the fish has been held by a drag.</summary>
    public float timer;

    [NonSerialized]
    public Animator? animator;

    [NonSerialized]
    public IFeverState? feverController;

    /// <summary>A fish of the pet kind already wears the flag in this visit to the farm.</summary>
    public static bool existFlag
    {
        get => GameStatics.Current.farmFishExistFlag;
        set => GameStatics.Current.farmFishExistFlag = value;
    }

    private bool FeverRunning => feverController?.FeverRunning == true;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        feverController = FindFeverState();
    }

    protected override void Start()
    {
        StartCoroutine(Swim());
        StartCoroutine(DropGems());
        SchedulePoo();
        WearFlagIfPet();
    }

    private IFeverState? FindFeverState()
    {
        SceneObject? button = Find("FeverButton");
        if (button is null)
        {
            return null;
        }

        IReadOnlyList<Component> parts = button.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is IFeverState fever)
            {
                return fever;
            }
        }

        return null;
    }

    private void SchedulePoo()
    {
        float pooTime = DataManager.Instance?.pooTime ?? 0;
        if (pooTime <= 0)
        {
            return;
        }

        float first = Host.Random.Range(0, 1.2f * pooTime);
        float period = Host.Random.Range(0.8f * pooTime, 1.2f * pooTime);
        InvokeRepeating(nameof(FishPoo), first, period);

        // A few fish drop a coin the moment the farm opens, so it never looks idle at first.
        if (Host.Random.Range(0, pooTime) < 0.8f)
        {
            FishPoo();
        }
    }

    private void WearFlagIfPet()
    {
        if (existFlag || DataManager.Instance is not { } data || data.competeFishNum != fishNum)
        {
            return;
        }

        flag?.SetActive(true);
        existFlag = true;
    }
}

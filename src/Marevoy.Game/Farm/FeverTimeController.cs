using System.Collections;
using System.Globalization;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Timing;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;

namespace Marevoy.Game.Farm;

/// <summary>
/// The fever button on "FeverButton": a seven-second burst in which every farm fish showers double coins, then an
/// hour's lock shown as a countdown that keeps running while the player is away, or bought off for 3 gems.
/// </summary>
public sealed class FeverTimeController : Behaviour, IFeverState
{
    public const string CheckpointKey = "FeverTime";
    public const int LockSeconds = 3600;
    public const float BurstSeconds = 7f;
    public const int UnlockPrice = 3;

    public Animator? flashAnim;
    public Image? feverButtonImage;
    public Text? timerText;
    public bool isActive = true;
    public Sprite? activeFeverButton;
    public Sprite? deactiveFeverButton;
    public SceneObject? feverDialog;
    public int minutes;
    public int seconds;
    public bool feverTime;
    public DateTime currentDate;
    public TimeSpan difference;
    public int totalSpendSecond;

    public bool FeverRunning => feverTime;

    private static DataManager? Data => DataManager.Instance;

    protected override void Awake() => feverButtonImage = GetComponent<Image>();

    protected override void Start() => CheckFeverTimer();

    /// <summary>Takes the time since the last checkpoint off the lock (at most an hour, never a clock gone back).</summary>
    public void CheckFeverTimer()
    {
        if (Data is not DataManager data)
        {
            return;
        }

        if (TimeCheckpoint.TryRead(Host, CheckpointKey, "the fever lock keeps its time", out DateTime checkpoint))
        {
            currentDate = Host.Clock.Now;
            difference = currentDate - checkpoint;
            totalSpendSecond = (int)Math.Clamp(difference.TotalSeconds, 0, LockSeconds);
        }

        data.feverRestTime = Math.Max(0, data.feverRestTime - totalSpendSecond);
        if (data.feverRestTime > 0)
        {
            Lock();
        }
    }

    /// <summary>
    /// The button: a burst when it is ready, the offer to unlock it when it is not. A ready button on a farm
    /// without fish refuses with the error cue: a burst there would show nothing and still cost the hour's lock.
    /// </summary>
    public void FeverTime()
    {
        if (!isActive)
        {
            SoundManager.instance?.ClickSound();
            feverDialog?.SetActive(true);
            return;
        }

        List<FishFarm_Fish> fishes = FarmFish();
        if (fishes.Count == 0)
        {
            SoundManager.instance?.ErrorSound();
            return;
        }

        SoundManager.instance?.ClickSound();
        StopAllCoroutines();
        StartCoroutine(Burst(fishes));
        if (Data is DataManager data)
        {
            data.feverRestTime = Saturating.Add(data.feverRestTime, LockSeconds);
        }

        Lock();
    }

    public void ReduceFeverTime()
    {
        if (Data is not DataManager data)
        {
            return;
        }

        data.feverRestTime -= 1;
        int rest = ((data.feverRestTime % LockSeconds) + LockSeconds) % LockSeconds;
        minutes = rest / 60;
        seconds = rest % 60;
        if (timerText is not null)
        {
            timerText.Value = minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString("D2", CultureInfo.InvariantCulture);
        }

        if (data.feverRestTime <= 0)
        {
            data.feverRestTime = 0;
            timerText?.SceneObject.SetActive(false);
            isActive = true;
            SetLook(activeFeverButton);
            CancelInvoke();
        }
    }

    public void SaveTimeDataForFever() => TimeCheckpoint.Store(Host, CheckpointKey);

    public void YesPurchaseFeverButton()
    {
        if (Data is DataManager data)
        {
            if (data.currentDiamond < UnlockPrice)
            {
                SoundManager.instance?.ErrorSound();
            }
            else
            {
                SoundManager.instance?.GotItemSound();
                data.currentDiamond -= UnlockPrice;
                Find("FishFarmManager")?.SendMessage("ResetGold");
                data.feverRestTime = 0;
                ReduceFeverTime();
            }
        }

        feverDialog?.SetActive(false);
    }

    public void NoPurchaseFeverButton()
    {
        SoundManager.instance?.ClickSound();
        feverDialog?.SetActive(false);
    }

    private void Lock()
    {
        CancelInvoke();
        isActive = false;
        SetLook(deactiveFeverButton);
        timerText?.SceneObject.SetActive(true);
        InvokeRepeating(nameof(ReduceFeverTime), 0f, 1f);
    }

    /// <summary>The fish swimming in the farm now.</summary>
    private List<FishFarm_Fish> FarmFish()
    {
        SceneObject[] tagged = FindAllWithTag(FishFarm_Fish.FarmFishTag);
        var fishes = new List<FishFarm_Fish>(tagged.Length);
        foreach (SceneObject so in tagged)
        {
            if (so.GetComponent<FishFarm_Fish>() is FishFarm_Fish fish)
            {
                fishes.Add(fish);
            }
        }

        return fishes;
    }

    /// <summary>The fish there when the burst begins shower fever coins at short random steps for seven seconds.</summary>
    private IEnumerator Burst(List<FishFarm_Fish> fishes)
    {
        SoundManager.instance?.FeverTimeSound();
        float elapsed = 0;
        var wait = new WaitForSeconds(0);
        flashAnim?.SetBool("flash", true);
        feverTime = true;
        while (elapsed < BurstSeconds)
        {
            float step = Host.Random.Range(0.2f, 0.4f);
            foreach (FishFarm_Fish fish in fishes)
            {
                if (!fish.IsDestroyed)
                {
                    fish.FishPooEndByFever();
                }
            }

            elapsed += step;
            wait.Seconds = step;
            yield return wait;
        }

        flashAnim?.SetBool("flash", false);
        feverTime = false;
    }

    private void SetLook(Sprite? sprite)
    {
        if (feverButtonImage is not null && sprite is not null)
        {
            feverButtonImage.Sprite = sprite;
        }
    }
}

using System.Collections;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Timing;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.SeaLife;

/// <summary>The active skills run by the skill button, and the cool-down after each use.</summary>
public sealed partial class PetFishController
{
    private static readonly string[] ChasedTags = ["Item", "Octopus", "etc"];

    /// <summary>Where the whale sets out from, left of the view.</summary>
    private static readonly System.Numerics.Vector3 WhaleStart = new(-25, -2, 0);

    /// <summary>How long a bait fish may stay in the sea before it is cleared away.</summary>
    private const float BaitLifetime = 80f;

    // The shield and the cool-down keep one body each for every use of the skill; their state is in the fields
    // below (a skill cannot be used again before its cool-down is over, so one of each runs at a time).
    [NonSerialized, KeptOnRenew]
    private FrameSteps? coolDown;

    [NonSerialized, KeptOnRenew]
    private FrameSteps? shield;

    [NonSerialized]
    private float coolDownLength;

    [NonSerialized]
    private float coolDownTimer;

    [NonSerialized]
    private Button? coolDownButton;

    [NonSerialized]
    private float shieldTimer;

    [NonSerialized]
    private List<RunawayHazard> hazards = new();

    /// <summary>A few seconds of shield against fuel loss, bad catches and bites.</summary>
    public void ShieldSkill()
    {
        if (GameManager.booster)
        {
            return;
        }

        SoundManager.instance?.FlashSound();
        shieldEffect?.Play();
        RunCoroutine(Invincible());
        RunCoroutine(ActiveSkillCoolTimeController(skillCoolTime));
    }

    /// <summary>Chases the hazards and rocks in the sea off the screen.</summary>
    public void DestroyHazard()
    {
        if (GameManager.booster)
        {
            return;
        }

        SoundManager.instance?.DestroyHazardSound();
        speakerEffect?.Play();
        List<RunawayHazard> chased = hazards;
        Host.Objects.FindAllOfType(chased);
        for (int i = 0; i < chased.Count; i++)
        {
            SceneObject hazard = chased[i].SceneObject;
            if (Array.IndexOf(ChasedTags, hazard.Tag) >= 0)
            {
                hazard.SendMessage(nameof(RunawayHazard.FindRunawayPos));
            }
        }

        RunCoroutine(ActiveSkillCoolTimeController(skillCoolTime));
    }

    /// <summary>Scatters bait: one fish of the run's distance band swims in from the spawn spot.</summary>
    public void SpawnFishSkill()
    {
        if (GameManager.booster)
        {
            return;
        }

        fishFoodEffect?.Stop();
        fishFoodEffect?.Play();
        SoundManager.instance?.FishfoodSound();
        float distance = gameManager?.moveDistance ?? 0;
        int first = distance < 400 ? 0 : distance < 800 ? 2 : 4;
        int pick = first + Host.Random.Range(0, 2);
        if (pick < spawnFishSet.Length && spawnFishSet[pick] is SceneObject template)
        {
            System.Numerics.Vector3 at = skillSpawnPos?.Transform.Position ?? Transform.Position;
            SceneObject fish = Instantiate(template, at, 0);
            Destroy(fish, BaitLifetime);
        }

        RunCoroutine(ActiveSkillCoolTimeController(skillCoolTime));
    }

    /// <summary>Calls the whale, which swallows everything in its path.</summary>
    public void SpawnWhale()
    {
        if (GameManager.booster)
        {
            return;
        }

        if (whale is not null)
        {
            Instantiate(whale, WhaleStart, 0);
        }

        SoundManager.instance?.WhaleSpawnSound();
        RunCoroutine(ActiveSkillCoolTimeController(skillCoolTime));
    }

    /// <summary>Locks the button and empties the cool-down dial over the cool-down.</summary>
    public IEnumerator ActiveSkillCoolTimeController(float coolTime)
    {
        coolDownLength = coolTime;
        return (coolDown ??= new FrameSteps(CoolDownStep)).Restart();
    }

    private bool CoolDownStep()
    {
        float coolTime = coolDownLength;
        if (coolDown!.FirstStep)
        {
            coolDownButton = Button;
            if (coolDownButton is not null)
            {
                coolDownButton.Interactable = false;
            }

            SetCoolFill(1);
            coolDownTimer = 0;
        }
        else
        {
            coolDownTimer += Time.DeltaTime;
            SetCoolFill(coolTime > 0 ? MathF.Max(0, (coolTime - coolDownTimer) / coolTime) : 0);
        }

        if (coolDownTimer < coolTime)
        {
            return true;
        }

        if (coolDownButton is not null)
        {
            coolDownButton.Interactable = true;
        }

        coolDownButton = null;
        return false;
    }

    /// <summary>Holds the shield up for <see cref="durationTime"/> seconds of game time.</summary>
    public IEnumerator Invincible() => (shield ??= new FrameSteps(ShieldStep)).Restart();

    private bool ShieldStep()
    {
        if (shield!.FirstStep)
        {
            invincible = true;
            shieldTimer = 0;
        }
        else
        {
            shieldTimer += Time.DeltaTime;
        }

        if (shieldTimer < durationTime)
        {
            return true;
        }

        shieldEffect?.Stop();
        invincible = false;
        return false;
    }

    private void SetCoolFill(float fill)
    {
        if (skillCoolTimeImage is not null)
        {
            skillCoolTimeImage.FillAmount = fill;
        }
    }
}

/*
 * Lends a run one skill, chosen by the number of the pet fish taken along. Awake looks up the
 * scene's effects and button images by name, and StartPetFishBehavior later relies on those
 * references. That method turns the fish number into a skill and a value through the table, then
 * takes one of two paths: an active skill becomes a listener on the button, while a passive one is
 * applied at once. The single value changes meaning with the skill, so each path interprets it for
 * itself.
 */
using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.SeaLife;

/// <summary>
/// The pet fish beside the ship. When the run starts it lends the run the skill of its fish kind: an active
/// skill waits for the skill button and then cools down, a passive one works by itself for the whole run.
/// The skills themselves live in the partial files beside this one.
/// </summary>
public sealed partial class PetFishController : Behaviour
{
    /// <summary>Skill icons, indexed by <see cref="PetSkill"/>.</summary>
    public Sprite?[] skillSprite = new Sprite?[8];
    public SceneObject? whale;
    public SceneObject? skillSpawnPos;
    public SceneObject?[] spawnFishSet = new SceneObject?[6];
    public float durationTime;
    /// <summary>
    /// StartActive overwrites this with the table's value; passive skills leave it alone.
    /// </summary>
    public float skillCoolTime = 300;

    [NonSerialized]
    public Vector3 startPos;

    [NonSerialized]
    public SceneObject? targetFish;

    [NonSerialized]
    private Animator? heartAnim;

    [NonSerialized]
    private Animator? passiveAnim;

    [NonSerialized]
    private ParticleSystem? bubble;

    [NonSerialized]
    private ParticleSystem? bite;

    [NonSerialized]
    private GameManager? gameManager;

    [NonSerialized]
    private SceneObject? skillButton;

    [NonSerialized]
    private Image? skillBGImage;

    [NonSerialized]
    private Image? skillImage;

    [NonSerialized]
    private Image? skillCoolTimeImage;

    [NonSerialized]
    private ParticleSystem? fishFoodEffect;

    [NonSerialized]
    private ParticleSystem? speakerEffect;

    [NonSerialized]
    private ParticleSystem? shieldEffect;

    /// <summary>The shield flag shared by the whole voyage scene.</summary>
    public static bool invincible
    {
        // Forwards to the current game statics, so the pet holds no copy and a write here is seen
        // by every reader of that flag.
        get => Marevoy.Game.App.GameStatics.Current.invincible;
        set => Marevoy.Game.App.GameStatics.Current.invincible = value;
    }

    /// <summary>The skill this pet lends the run, known once its behaviour has started.</summary>
    [NonSerialized]
    public PetSkill skill = PetSkill.None;

    /// <summary>
    /// Looked up afresh on each use, and null when the scene has no skill button.
    /// </summary>
    private Button? Button => skillButton?.GetComponent<Button>();

    protected override void Awake()
    {
        // A name that is not found leaves its field null, which is why later uses test for null
        // first.
        heartAnim = Find("HeartAnim")?.GetComponent<Animator>();
        passiveAnim = Find("passive")?.GetComponent<Animator>();
        bubble = Find("bubble")?.GetComponent<ParticleSystem>();
        bite = Find("attackFishBite")?.GetComponent<ParticleSystem>();
        gameManager = Find("GameManager")?.GetComponent<GameManager>();
        skillButton = Find("SkillButton");
        skillBGImage = Find("SkillBGImage")?.GetComponent<Image>();
        skillImage = Find("SkillImage")?.GetComponent<Image>();
        skillCoolTimeImage = Find("CoolTimeImage")?.GetComponent<Image>();
        fishFoodEffect = Find("fishfood")?.GetComponent<ParticleSystem>();
        speakerEffect = Find("SpeakerEffect")?.GetComponent<ParticleSystem>();
        shieldEffect = Find("ShieldEffect")?.GetComponent<ParticleSystem>();
    }

    /// <summary>Sent by the run start: shows the skill button and applies the skill of the pet's fish kind.</summary>
    public void StartPetFishBehavior()
    {
        startPos = Transform.Position;
        ShowSkillUi();
        // The fallback is -1 because 0 is a real kind (Shield, 60). Kind 6, for example, gives
        // Shield with 30, while -1 is outside the table and gives None.
        int kind = DataManager.Instance?.competeFishNum ?? -1;
        (PetSkill found, float value) = SkillOf(kind);
        skill = found;
        // Leaving here also keeps None, which is -1, from reaching SetIcon as an array index.
        if (found == PetSkill.None)
        {
            return;
        }

        SetIcon((int)found);
        if (IsActive(found))
        {
            StartActive(found, value);
            return;
        }

        if (passiveAnim is not null)
        {
            passiveAnim.Enabled = true;
            SetShown(passiveAnim.GetComponent<Image>());
        }

        StartPassive(found, value);
    }

    private void ShowSkillUi()
    {
        SetShown(skillBGImage);
        SetShown(skillButton?.GetComponent<Image>());
        SetShown(skillImage);
        SetShown(skillCoolTimeImage);
        if (Button is Button button)
        {
            button.Enabled = true;
        }
    }

    private static void SetShown(Image? image)
    {
        if (image is null)
        {
            return;
        }

        image.SceneObject.SetActive(true);
        image.Enabled = true;
    }

    private void SetIcon(int index)
    {
        // Only the upper bound is tested, so callers must pass an index of zero or more.
        if (skillImage is not null && index < skillSprite.Length)
        {
            skillImage.Sprite = skillSprite[index];
        }
    }

    private void StartActive(PetSkill active, float coolTime)
    {
        skillCoolTime = coolTime;
        // The arms must match IsActive: a skill added there but not here would fall to null and
        // leave the button without a listener.
        Action? run = active switch
        {
            PetSkill.Shield => ShieldSkill,
            PetSkill.HazardClearing => DestroyHazard,
            PetSkill.FishBait => SpawnFishSkill,
            PetSkill.Whale => SpawnWhale,
            _ => null,
        };

        // Only the shield sets a duration here; the other active skills keep the field's existing
        // value.
        if (active == PetSkill.Shield)
        {
            durationTime = 3;
        }

        if (run is not null)
        {
            Button?.OnClick.AddListener(run);
        }
    }

    private void StartPassive(PetSkill passive, float value)
    {
        switch (passive)
        {
            case PetSkill.BiggerHarpoon:
                HarpoonSizeUp(value);
                break;
            case PetSkill.Healing:
                if (gameManager is not null)
                {
                    // The cast drops any fraction; the table's heal values are whole numbers from
                    // 1 to 8, so none is lost.
                    gameManager.petFishHealValue = (int)value;
                }

                // Scheduled even when there is no game manager to receive the heal value.
                InvokeRepeating(nameof(HeartAnimation), 10f, 10f);
                break;
            case PetSkill.SaleBonus:
                SellPriceUp(value);
                break;
            case PetSkill.Catching:
                // Here the value is a wait, from 20 for kind 80 down to 12 for kind 84.
                RunCoroutine(CatchFish(value));
                break;
        }
    }
}

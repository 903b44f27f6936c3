using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.SeaLife;

/// <summary>
/// Hit points of an attack fish and the taps that wear them down; a fish tapped to death simply vanishes,
/// worth nothing. The damage number and the tap flash are shared scene objects moved to the fish hit.
/// </summary>
public sealed class DamagableFishScript : Behaviour
{
    public bool isDragged;
    public float maxHp = 100;
    public float currentHp;
    public SceneObject? hpImage;

    /// <summary>The fish comes this much nearer the viewer than the sea it swims in.</summary>
    private const float RaiseTowardViewer = 3f;

    [NonSerialized]
    private RectTransform? worldCanvasRect;

    [NonSerialized]
    private Text? damageText;

    [NonSerialized]
    private ShownNumber shownDamage;

    [NonSerialized]
    private Animator? textAnim;

    [NonSerialized]
    private ParticleSystem? tapParticle;

    protected override void Awake()
    {
        tapParticle = Find("TapAttack")?.GetComponent<ParticleSystem>();
        worldCanvasRect = Find("WorldCanvas")?.GetComponent<RectTransform>();
        SceneObject? text = Find("DamageText");
        damageText = text?.GetComponent<Text>();
        textAnim = text?.GetComponent<Animator>();
    }

    protected override void Start()
    {
        if (GameManager.booster)
        {
            Destroy(SceneObject);
        }

        Transform.Position -= new Vector3(0, 0, RaiseTowardViewer);
        currentHp = maxHp;
        SetHpBar();
    }

    public void SetHpBar()
    {
        if (currentHp < 0)
        {
            currentHp = 0;
        }

        if (maxHp > float.Epsilon && hpImage is not null)
        {
            hpImage.Transform.LocalScale = new Vector3(currentHp / maxHp, 1, 1);
        }
    }

    /// <summary>A touch began on this fish: one tap of damage, unless the harpoon has it or the touch is on the UI.</summary>
    public void OnTouchDown()
    {
        if (!Host.UI.IsPointerOverUI())
        {
            TapDamage();
        }
    }

    /// <summary>One tap of damage (the strike key's too, wherever the pointer rests), unless the harpoon has the fish.</summary>
    public void TapDamage()
    {
        if (isDragged)
        {
            return;
        }

        SoundManager.instance?.TouchAttackSound();
        if (tapParticle is not null)
        {
            tapParticle.Transform.Position = Transform.Position;
            tapParticle.Stop();
            tapParticle.Play();
        }

        float damage = (DataManager.Instance?.tapDamage ?? 0) + GameManager.shipBonusDamage;
        currentHp -= damage;
        SetHpBar();
        ShowDamage(damage);

        if (currentHp <= 0)
        {
            SoundManager.instance?.AttackFishDeadSound();
            Recycle(SceneObject);
        }
    }

    private void ShowDamage(float damage)
    {
        if (worldCanvasRect is not null)
        {
            Vector3 at = Transform.Position;
            worldCanvasRect.AnchoredPosition = new Vector2(at.X, at.Y);
        }

        if (damageText is not null && !shownDamage.Shows(damageText, damage))
        {
            var line = new FigureLine(stackalloc char[ShownNumber.Room]);
            line.Add("-");
            line.Add(damage, "G7");
            shownDamage.Show(damageText, line.Text, damage);
        }

        textAnim?.SetTrigger("Damage");
    }
}

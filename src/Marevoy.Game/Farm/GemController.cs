using System.Globalization;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;

namespace Marevoy.Game.Farm;

/// <summary>A gem a farm fish dropped: tapped once it pays its gems; either way it fades out after ten seconds.</summary>
public sealed class GemController : Behaviour
{
    public const float LifeTime = 10f;

    public int gemValue = 2;
    public Text? gemText;
    public bool clicked;

    [NonSerialized]
    public Animator? anim;

    protected override void Awake() => anim = GetComponent<Animator>();

    protected override void Start() => Invoke(nameof(DisappearGem), LifeTime);

    public void DisappearGem()
    {
        // The fade-out animation removes the gem at its end; without one there is nothing to wait for.
        if (anim?.Controller is null)
        {
            DestroyItself();
            return;
        }

        anim.SetTrigger("Destroy");
    }

    /// <summary>Called at the end of the fade-out animation.</summary>
    public void DestroyItself() => Destroy(SceneObject);

    public void OnTouchDown() => Collect();

    protected override void OnMouseDown() => Collect();

    private void Collect()
    {
        if (clicked)
        {
            return;
        }

        clicked = true;
        anim?.SetTrigger("Click");
        SoundManager.instance?.GetGoldSound();
        if (gemText is not null)
        {
            gemText.Value = "+" + gemValue.ToString(CultureInfo.InvariantCulture);
        }

        if (DataManager.Instance is { } data)
        {
            data.currentDiamond = Saturating.Add(data.currentDiamond, gemValue);
        }

        Find("FishFarmManager")?.SendMessage("ResetGold");
    }
}

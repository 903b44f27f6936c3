/*
 * Scrolls a strip left and, on touching a "Shift" trigger, moves it on by three widths, using the
 * width Start measured.
 */
using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;

namespace Marevoy.Game.FrontEnd;

/// <summary>One of three sea strips laid side by side; it scrolls left and jumps behind the others.</summary>
public sealed class SeaMove : Behaviour
{
    public float BGBounds;

    protected override void Start()
    {
        SpriteRenderer? picture = GetComponent<SpriteRenderer>();
        if (picture?.Sprite is not null)
        {
            // Sprite width times world scale; without a sprite the preset value stays.
            BGBounds = picture.Sprite.WorldSize.X * Transform.LossyScale.X;
        }
    }

    protected override void FixedUpdate()
    {
        GameStatics s = GameStatics.Current;
        // A ship speed of 5 gives 4 units a second.
        float speed = s.gameStart ? s.shipSpeed * 0.8f : 0.1f;
        Transform.Translate(new Vector3(-speed * Time.DeltaTime, 0, 0));
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Shift"))
        {
            // The jump is relative, so any overshoot past the trigger is kept: width 10 moves 30.
            Transform.Translate(new Vector3(3 * BGBounds, 0, 0));
        }
    }
}

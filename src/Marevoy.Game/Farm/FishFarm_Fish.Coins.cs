using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Game.FrontEnd;

namespace Marevoy.Game.Farm;

/// <summary>The three coin drops: scheduled, by tap and by fever, alike but for value, size and sound.</summary>
public sealed partial class FishFarm_Fish
{
    /// <summary>Scheduled coin: none while the crane's bottle is full.</summary>
    public void FishPoo()
    {
        if (CraneController.bottleFull)
        {
            return;
        }

        animator?.SetTrigger("PooStart");
        Invoke(nameof(FishPooEnd), 0.1f);
    }

    public void FishPooEnd()
    {
        DropCoin(goldValue, CoinScale(0.5f + (0.15f * MathF.Sqrt(goldValue)), 0.7f));

        // During fever dozens of coins fall at once; one plop each would drown the fever music.
        if (!FeverRunning)
        {
            SoundManager.instance?.PooSound();
        }
    }

    /// <summary>Tap coin: no cool-down, but none while the crane's bottle is full.</summary>
    public void FishPooByClick()
    {
        if (CraneController.bottleFull)
        {
            return;
        }

        animator?.SetTrigger("PooStart");
        FishPooEndByClick();
    }

    public void FishPooEndByClick()
    {
        float value = goldValue * 0.3f;
        DropCoin(goldValue * 3 / 10, CoinScale(0.5f + (0.1f * MathF.Sqrt(value)), 0.5f));
        SoundManager.instance?.PooSound();
    }

    /// <summary>Fever coin: double value, silent, and it falls even into a full bottle.</summary>
    public void FishPooEndByFever()
    {
        int value = goldValue * 2;
        DropCoin(value, CoinScale(0.5f + (0.15f * MathF.Sqrt(value)), 0.7f));
    }

    private static float CoinScale(float s, float min) => Math.Clamp(s, min, 4f);

    private void DropCoin(int gold, float scale)
    {
        if (CoinPooler.current?.GetPooledObject() is not SceneObject coin)
        {
            return;
        }

        coin.Transform.Position = Transform.Position;
        coin.Transform.Rotation = 0;
        coin.Transform.LocalScale = new Vector3(scale, scale, 1);
        if (coin.GetComponent<FishFarm_Gold>() is { } value)
        {
            value.gold = gold;
        }

        coin.SetActive(true);

        // A pooled coin keeps the speed it had when the bowl caught it; a fresh drop falls from rest.
        if (coin.GetComponent<Rigidbody2D>() is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0;
        }
    }
}

using System.Collections;
using System.Numerics;
using Marevoy.Engine.Timing;
using Marevoy.Game.FrontEnd;

namespace Marevoy.Game.Farm;

/// <summary>The two routines a farm fish runs for its whole life: swimming and the rare gem.</summary>
public sealed partial class FishFarm_Fish
{
    /// <summary>One draw in this many drops a gem: with a draw every 5 s, one gem per 75 minutes a fish.</summary>
    public const int GemOdds = 900;

    public const float GemInterval = 5f;

    private static readonly WaitForSeconds GemWait = new(GemInterval);

    /// <summary>The swim routine's rest, one wait kept and set anew each time.</summary>
    [NonSerialized]
    private WaitForSeconds? rest;

    /// <summary>
    /// The fish's own left in the world. A turn mirrors the fish on its x axis, which in a flat scene is what a
    /// half turn about the vertical axis looks like, so after a turn this points to the world's right.
    /// </summary>
    public Vector2 SwimDirection => -Transform.Right * MathF.Sign(Transform.LossyScale.X);

    /// <summary>Faces the fish the other way.</summary>
    public void Turn()
    {
        Vector3 s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
    }

    // No bounds here: the farm's edges keep the fish in.
    private IEnumerator Swim()
    {
        while (true)
        {
            float swimTime = Host.Random.Range(3f, 8f);
            float restTime = Host.Random.Range(3f, 8f);
            if (Host.Random.Range(0, 2) == 0)
            {
                Turn();
            }

            while (swimTime >= 0)
            {
                float dt = Time.DeltaTime;
                Vector2 step = SwimDirection * (moveSpeed * dt);
                Transform.Position += new Vector3(step, 0);
                swimTime -= dt;
                yield return null;
            }

            rest ??= new WaitForSeconds(0);
            rest.Seconds = restTime;
            yield return rest;
        }
    }

    private IEnumerator DropGems()
    {
        while (true)
        {
            if (Host.Random.Range(0, GemOdds) == 0)
            {
                DropGem();
            }

            yield return GemWait;
        }
    }

    /// <summary>A gem worth this kind's gems, where the fish is.</summary>
    public void DropGem()
    {
        if (gem is null)
        {
            return;
        }

        SoundManager.instance?.GemPopupSound();
        var dropped = Instantiate(gem, Transform.Position, 0);
        if (dropped.GetComponent<GemController>() is { } controller)
        {
            controller.gemValue = gemValue;
        }
    }
}

using System.Collections;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Timing;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.SeaLife;

/// <summary>The band routine: spawning while the ship is inside the band, handing over once it is not.</summary>
public sealed partial class Spawner
{
    /// <summary>
    /// Below 0.2 m/s the pace formula has no square root; such a ship (no real one is that slow) keeps the
    /// pace it would have at just above it, ten times the band's rate, so the spawns stay continuous in the speed.
    /// </summary>
    private const float SlowestPaceRadicand = 0.01f;

    /// <summary>Makes a band routine without starting it (its one wait is made here, with the routine, not when it runs).</summary>
    public IEnumerator ObjSpawn(
        SceneObject?[] spawnObj,
        int ObjStartNum,
        int ObjEndNum,
        int spawnStartNum,
        int spawnEndNum,
        float spawnRate,
        float spawnStartDistance,
        float spawnEndDistance,
        string functionName) =>
        Band(new WaitForSeconds(0), spawnObj, ObjStartNum, ObjEndNum, spawnStartNum, spawnEndNum, spawnRate, spawnStartDistance, spawnEndDistance, functionName);

    // One wait for the routine's whole band, its time drawn anew before each spawn.
    private IEnumerator Band(
        WaitForSeconds wait,
        SceneObject?[] spawnObj,
        int ObjStartNum,
        int ObjEndNum,
        int spawnStartNum,
        int spawnEndNum,
        float spawnRate,
        float spawnStartDistance,
        float spawnEndDistance,
        string functionName)
    {
        while (IsInBand(spawnStartDistance, spawnEndDistance))
        {
            wait.Seconds = NextWait(spawnRate);
            yield return wait;
            int template = Host.Random.Range(ObjStartNum, ObjEndNum + 1);
            int point = Host.Random.Range(spawnStartNum, spawnEndNum);
            SpawnCopy(spawnObj, template, point);
        }

        Invoke(functionName, 1f);
    }

    private bool IsInBand(float start, float end)
    {
        float d = gameManager?.moveDistance ?? float.NegativeInfinity;
        return d >= start && d < end;
    }

    /// <summary>The band's rate, varied by up to half either way, shortened as the ship gets faster (up to 5 m/s).</summary>
    private float NextWait(float rate)
    {
        float spread = Host.Random.Range(-rate * 0.5f, rate * 0.5f);
        float speed = Math.Clamp(GameManager.shipSpeed, 0f, 5f);
        return (rate + spread) / MathF.Sqrt(MathF.Max(speed - 0.2f, SlowestPaceRadicand));
    }
}

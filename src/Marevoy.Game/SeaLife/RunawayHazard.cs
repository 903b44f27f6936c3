using System.Collections;
using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Timing;

namespace Marevoy.Game.SeaLife;

/// <summary>
/// On hazards the pet's hazard clearing may chase off: the object gives up whatever it was doing and flees,
/// in about a second, to the nearest of the off-screen "RunPos" markers, where it is removed.
/// </summary>
public sealed class RunawayHazard : Behaviour
{
    [NonSerialized]
    public List<SceneObject> awayPos = new();

    [NonSerialized]
    public float minimumDis;

    [NonSerialized]
    public Vector3 minimumPos;

    [NonSerialized]
    public Vector3 startPos;

    /// <summary>One body for every flight of the copy, and how far along the current one is.</summary>
    [NonSerialized, KeptOnRenew]
    private FrameSteps? flee;

    [NonSerialized]
    private float fled;

    /// <summary>Sent by the hazard clearing.</summary>
    public void FindRunawayPos()
    {
        StopBehaviour(GetComponent<AttackFishController>());
        StopBehaviour(GetComponent<OctopusController>());

        // Untagged, neither the harpoon nor the whale takes it on its way out.
        SceneObject.Tag = SceneObject.Untagged;
        startPos = Transform.Position;
        FindAllWithTag("RunPos", awayPos);
        if (awayPos.Count == 0)
        {
            Destroy(SceneObject);
            return;
        }

        PickNearest();
        RunCoroutine(Flee());
    }

    private static void StopBehaviour(Behaviour? behaviour)
    {
        if (behaviour is null)
        {
            return;
        }

        behaviour.StopAllCoroutines();
        behaviour.Enabled = false;
    }

    /// <summary>On a tie the earlier marker stays.</summary>
    private void PickNearest()
    {
        minimumPos = awayPos[0].Transform.Position;
        minimumDis = Vector3.DistanceSquared(startPos, minimumPos);
        for (int i = 0; i < awayPos.Count; i++)
        {
            Vector3 at = awayPos[i].Transform.Position;
            float distance = Vector3.DistanceSquared(startPos, at);
            if (distance < minimumDis)
            {
                minimumDis = distance;
                minimumPos = at;
            }
        }
    }

    private IEnumerator Flee()
    {
        fled = 0;
        return (flee ??= new FrameSteps(FleeStep)).Restart();
    }

    private bool FleeStep()
    {
        if (fled > 1)
        {
            Recycle(SceneObject);
            return false;
        }

        Transform.Position = startPos + ((minimumPos - startPos) * fled);
        fled += Time.DeltaTime;
        return true;
    }
}

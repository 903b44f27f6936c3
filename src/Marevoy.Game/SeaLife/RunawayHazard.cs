using System.Collections;
using System.Numerics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Game.SeaLife;

/// <summary>
/// On hazards the pet's hazard clearing may chase off: the object gives up whatever it was doing and flees,
/// in about a second, to the nearest of the off-screen "RunPos" markers, where it is removed.
/// </summary>
public sealed class RunawayHazard : Behaviour
{
    [NonSerialized]
    public SceneObject[] awayPos = [];

    [NonSerialized]
    public float minimumDis;

    [NonSerialized]
    public Vector3 minimumPos;

    [NonSerialized]
    public Vector3 startPos;

    /// <summary>Sent by the hazard clearing.</summary>
    public void FindRunawayPos()
    {
        StopBehaviour(GetComponent<AttackFishController>());
        StopBehaviour(GetComponent<OctopusController>());

        // Untagged, neither the harpoon nor the whale takes it on its way out.
        SceneObject.Tag = SceneObject.Untagged;
        startPos = Transform.Position;
        awayPos = FindAllWithTag("RunPos");
        if (awayPos.Length == 0)
        {
            Destroy(SceneObject);
            return;
        }

        PickNearest();
        StartCoroutine(Flee());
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
        for (int i = 0; i < awayPos.Length; i++)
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
        float t = 0;
        while (true)
        {
            if (t > 1)
            {
                Recycle(SceneObject);
                yield break;
            }

            Transform.Position = startPos + ((minimumPos - startPos) * t);
            t += Time.DeltaTime;
            yield return null;
        }
    }
}

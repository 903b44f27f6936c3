using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;

namespace Marevoy.Game.Voyage;

/// <summary>
/// The fisher on deck ("Human" in the ship): while a catch is pulled in the face strains and leans back away
/// from the harpoon, and the arm with the launcher points along the rope.
/// </summary>
public sealed class HumanController : Behaviour
{
    [NonSerialized]
    public SceneObject? harpoon;

    public SceneObject? arm;
    public SpriteRenderer? face;
    public Sprite? angryFace;
    public Sprite? idleFace;
    public Transform? faceNode;
    public Transform? leftDragging;
    public Transform? rightDragging;

    [NonSerialized]
    public Vector3 defaultPos;

    protected override void Start()
    {
        if (faceNode is not null)
        {
            defaultPos = faceNode.Position;
        }
    }

    /// <summary>The run has begun: the harpoon to follow is known from now on.</summary>
    public void SetHarpoon() => harpoon = FindWithTag("Harpoon");

    /// <summary>The pulling pose: strained face leaning back, arm along the harpoon.</summary>
    public void DraggingHarpoon()
    {
        if (face is not null)
        {
            face.Sprite = angryFace;
        }

        float angle = HarpoonAngle();
        if (faceNode is not null)
        {
            if (angle < 90f)
            {
                MoveFace(leftDragging);
            }
            else
            {
                Mirror(faceNode, true);
                MoveFace(rightDragging);
            }
        }

        if (arm is not null)
        {
            arm.Transform.Rotation = angle;
            arm.Transform.Rotate(-90f);
            arm.GetComponent<Animator>()?.SetBool("Dragging", true);
        }
    }

    /// <summary>Back to the calm pose once the harpoon is home.</summary>
    public void StopDraggingHarpoon()
    {
        if (face is not null)
        {
            face.Sprite = idleFace;
        }

        if (arm is not null)
        {
            arm.Transform.LocalRotation = 0;
            arm.GetComponent<Animator>()?.SetBool("Dragging", false);
        }

        if (faceNode is not null)
        {
            faceNode.LocalRotation = 0;
            Mirror(faceNode, false);
            faceNode.Position = defaultPos;
        }
    }

    private float HarpoonAngle()
    {
        if (harpoon is null || harpoon.IsDestroyed)
        {
            return 90f;
        }

        float a = harpoon.Transform.Rotation % 360f;
        return a < 0 ? a + 360f : a;
    }

    private void MoveFace(Transform? spot)
    {
        if (faceNode is not null && spot is not null)
        {
            faceNode.Position = spot.Position;
        }
    }

    /// <summary>Our transforms turn only about the screen axis, so a half turn about the vertical is a mirror in x.</summary>
    private static void Mirror(Transform node, bool mirrored)
    {
        Vector3 scale = node.LocalScale;
        float x = MathF.Abs(scale.X) * (mirrored ? -1 : 1);
        node.LocalScale = new Vector3(x, scale.Y, scale.Z);
    }
}

/*
 * Turns each of the frame's touches into a world point through the main camera, asks physics what
 * lies there, lists the object hit and, if the touch has just begun, sends it the message.
 */
using System.Numerics;
using Marevoy.Engine.Input;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;

namespace Marevoy.Game.Voyage;

/// <summary>Tells sea objects under a finger that they were touched ("OnTouchDown" with the world point).</summary>
public sealed class TouchInput : Behaviour
{
    public const float RayLength = 20f;

    public int touchInputMask = PhysicsWorld.AllLayers;

    [NonSerialized]
    public List<SceneObject> touchList = new();

    protected override void Update()
    {
        int count = Host.Input.TouchCount;
        if (count == 0)
        {
            return;
        }

        touchList.Clear();
        Camera? camera = Host.Rendering.MainCamera;
        if (camera is null)
        {
            return;
        }

        for (int i = 0; i < count; i++)
        {
            Touch touch = Host.Input.GetTouch(i);
            Vector2 point = camera.ScreenToWorldPoint(touch.Position);
            // With a zero direction the cast tests the touched point itself, not a line across the
            // sea.
            RaycastHit2D hit = Host.Physics.Raycast(point, Vector2.Zero, RayLength, touchInputMask);
            if (hit.SceneObject is not SceneObject touched)
            {
                continue;
            }

            touchList.Add(touched);
            // A finger that stays down is listed again each frame but sends no second message.
            if (touch.Phase == TouchPhase.Began)
            {
                touched.SendMessage("OnTouchDown", hit.Point);
            }
        }
    }
}

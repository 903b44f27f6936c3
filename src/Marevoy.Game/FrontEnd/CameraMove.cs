using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;

namespace Marevoy.Game.FrontEnd;

/// <summary>Glides the camera from its menu framing to the sailing position during the first second of a run.</summary>
public sealed class CameraMove : Behaviour
{
    public float lerpVar;
    public Vector3 startPos;

    private static readonly Vector3 SailingPosition = new(0, 0, -10);

    protected override void Start() => startPos = Transform.Position;

    protected override void Update()
    {
        if (!GameStatics.Current.gameStart)
        {
            return;
        }

        if (lerpVar > 1)
        {
            Enabled = false;
        }

        lerpVar += Time.DeltaTime;
        Transform.Position = startPos + ((SailingPosition - startPos) * Math.Clamp(lerpVar, 0f, 1f));
    }
}

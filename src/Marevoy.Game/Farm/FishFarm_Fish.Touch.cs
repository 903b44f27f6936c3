using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.State;

namespace Marevoy.Game.Farm;

/// <summary>Taps and drags on a farm fish.</summary>
public sealed partial class FishFarm_Fish
{
    /// <summary>Time a press must be held before the fish follows the finger, so a tap never moves it.</summary>
    public const float DragDelay = 0.3f;

    public const float DragMinX = -5.4f;
    public const float DragMaxX = 4.2f;
    public const float DragMinY = Art.Sprites.Farm.FarmLayout.SwimBottom;
    public const float DragMaxY = -0.5f;

    [NonSerialized]
    private int lastTapFrame = -1;

    /// <summary>A touch began on the fish: it becomes the pet in selection mode, otherwise it drops a tap coin.</summary>
    public void OnTouchDown() => Tap(byPointer: true);

    /// <summary>The tap key on the selected fish: a tap, wherever the pointer rests.</summary>
    public void KeyTap() => Tap(byPointer: false);

    /// <summary>The move keys on the selected fish: it is carried by a step, kept inside the pond as a drag keeps it.</summary>
    public void CarryBy(Vector2 step)
    {
        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(Math.Clamp(p.X + step.X, DragMinX, DragMaxX), Math.Clamp(p.Y + step.Y, DragMinY, DragMaxY), 0);
    }

    private void Tap(bool byPointer)
    {
        // The engine's pointer routing and a touch router may both report the same press.
        if (lastTapFrame == Time.FrameCount)
        {
            return;
        }

        lastTapFrame = Time.FrameCount;
        if (canSelectFish)
        {
            BecomePet();
            return;
        }

        if (!byPointer || !Host.UI.IsPointerOverUI())
        {
            FishPooByClick();
        }
    }

    protected override void OnMouseDown() => OnTouchDown();

    protected override void OnMouseDrag()
    {
        if (Host.UI.IsPointerOverUI())
        {
            return;
        }

        timer += Time.DeltaTime;
        if (timer < DragDelay || Host.Rendering.MainCamera is not Camera camera)
        {
            return;
        }

        Vector2 p = camera.ScreenToWorldPoint(Host.Input.PointerPosition);
        Transform.Position = new Vector3(Math.Clamp(p.X, DragMinX, DragMaxX), Math.Clamp(p.Y, DragMinY, DragMaxY), 0);
    }

    protected override void OnMouseUp() => timer = 0;

    private void BecomePet()
    {
        SceneObject[] fishes = FindAllWithTag(FarmFishTag);
        for (int i = 0; i < fishes.Length; i++)
        {
            fishes[i].GetComponent<FishFarm_Fish>()?.flag?.SetActive(false);
        }

        flag?.SetActive(true);
        if (DataManager.Instance is { } data)
        {
            data.competeFishNum = fishNum;
        }

        SceneObject? farm = Find("FishFarmManager");
        farm?.SendMessage("PetChosen", fishNum);
        farm?.SendMessage("SelectFishButton");
    }
}

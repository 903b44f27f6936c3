namespace Marevoy.Engine.Physics;

/// <summary>The contact callbacks a component type overrides, so contacts skip every component that has none.</summary>
[Flags]
internal enum ContactHooks
{
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionExit = 16,
}

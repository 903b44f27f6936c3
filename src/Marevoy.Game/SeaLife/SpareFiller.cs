using Marevoy.Engine.Scenes;

namespace Marevoy.Game.SeaLife;

/// <summary>
/// Makes the sea's ready copies a few at a time over the first frames of the voyage scene, instead of while the
/// scene is built: the menu shows sooner, and the copies are there long before a run's first spawns need them
/// (a spawn that comes first simply makes its copy).
/// </summary>
public sealed class SpareFiller : Behaviour
{
    /// <summary>Copies made a frame: the whole sea's in a few frames, each frame a fraction of a millisecond once warm.</summary>
    public const int CopiesPerFrame = 40;

    [NonSerialized]
    private readonly List<(SceneObject Template, int Count)> wanted = new();

    [NonSerialized]
    private int next;

    [NonSerialized]
    private int madeOfNext;

    /// <summary>True once every copy asked for is made.</summary>
    public bool Done => next >= wanted.Count;

    /// <summary>Asks for this many ready copies of the template.</summary>
    public void Want(SceneObject template, int count)
    {
        if (count > 0)
        {
            wanted.Add((template, count));
            Enabled = true;
        }
    }

    protected override void Update()
    {
        for (int made = 0; made < CopiesPerFrame && next < wanted.Count; made++)
        {
            (SceneObject template, int count) = wanted[next];
            if (!template.IsDestroyed)
            {
                Host.FillSpares(template, 1);
            }

            if (++madeOfNext >= count || template.IsDestroyed)
            {
                next++;
                madeOfNext = 0;
            }
        }

        Enabled = !Done;
    }
}

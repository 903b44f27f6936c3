using Marevoy.Engine.Audio;
using Marevoy.Engine.Scenes;
using Marevoy.Game.Art.Sound;

namespace Marevoy.Game.FrontEnd;

/// <summary>
/// Music is rendered on worker threads at the first start; this hands each track to the sound manager as
/// soon as it is ready (the music steps and the switch to voyage music wait for a missing track), then
/// switches itself off.
/// </summary>
public sealed class MusicFeeder : Behaviour
{
    [NonSerialized]
    public SoundBank? Bank;

    [NonSerialized]
    private SoundManager? sound;

    protected override void Awake() => sound = GetComponent<SoundManager>();

    protected override void Update()
    {
        if (Bank is null || sound is null)
        {
            Enabled = false;
            return;
        }

        bool missing = false;
        for (int i = 0; i < sound.BGM.Length && i < Bank.MusicCount; i++)
        {
            if (sound.BGM[i] is not null)
            {
                continue;
            }

            if (Bank.TryGetMusic(i, out AudioClip? clip))
            {
                sound.BGM[i] = clip;
            }
            else
            {
                missing = true;
            }
        }

        Enabled = missing;
    }
}

/*
 * Builds the gallery scene without a window and looks its parts up by object name. Expected names
 * and texts come from GalleryScene's own lists, so an added language, fish or sprite is checked
 * without touching the tests. Other tests press the gallery's buttons and follow the effect into
 * the audio log or the popup's state.
 */
using System.Numerics;
using Marevoy.Engine.Audio;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Art.Sound;

namespace Marevoy.Game.Tests.App;

public class GallerySceneTests
{
    [Fact]
    public void The_gallery_builds_headless_with_every_part()
    {
        using var headless = new HeadlessHost();
        GalleryScene.Register(headless.Host, new GalleryOptions());
        headless.Host.Start(GalleryScene.SceneIndex);
        // The bubbles need some frames to be emitted before their count can be above zero.
        headless.RunFrames(30);

        ObjectRegistry objects = headless.Host.Objects;
        // A missing object or component turns the whole chain into null, so it fails the assertion
        // instead of throwing.
        Assert.NotNull(objects.Find("GalleryCanvas")?.GetComponent<Canvas>());
        foreach ((string language, string text) in GalleryScene.LanguageLines)
        {
            Assert.Equal(text, objects.Find("Line-" + language)?.GetComponent<Text>()?.Value);
        }

        foreach (int number in GalleryScene.FishNumbers())
        {
            Assert.NotNull(objects.Find($"FishPicture-{number}")?.GetComponent<Image>()?.Sprite);
            Assert.Equal($"No. {number}", objects.Find($"FishNumber-{number}")?.GetComponent<Text>()?.Value);
        }

        Assert.NotNull(objects.Find("FishScroll")?.GetComponent<ScrollRect>()?.Content);
        Assert.True(objects.Find("KitScroll")?.GetComponent<ScrollRect>()?.Horizontal);
        Assert.All(GalleryScene.KitSprites(), s => Assert.NotNull(objects.Find("Kit-" + s.Name)?.GetComponent<Image>()));
        // Assert.All passes on an empty list, so this keeps the check above from passing without
        // any sprite.
        Assert.NotEmpty(GalleryScene.KitSprites());
        Assert.True(objects.Find("Bubbles")?.GetComponent<ParticleSystem>()?.ParticleCount > 0);
        Assert.NotEqual(Vector3.Zero, objects.Find("Rope")?.GetComponent<LineRenderer>()?.EndPoint);
        Assert.NotNull(objects.Find("CueButton-clickClip")?.GetComponent<Button>());
        Assert.NotNull(objects.Find("MusicButton-0")?.GetComponent<Button>());
    }

    [Fact]
    public void A_sound_button_plays_its_cue()
    {
        using var headless = new HeadlessHost();
        // Only this test hands the gallery a sound bank, since it needs a real cue to start.
        GalleryScene.Register(headless.Host, new GalleryOptions { Sounds = SoundBank.Start(cacheRoot: null) });
        headless.Host.Start(GalleryScene.SceneIndex);
        headless.RunFrames(1);

        headless.Host.Objects.Find("CueButton-errorClip")!.GetComponent<Button>()!.Press();
        headless.RunFrames(1);

        var audio = (HeadlessAudioBackend)headless.Host.Audio.Backend;
        Assert.Contains(audio.Log, e => e.Kind == AudioEventKind.Started && e.Clip.Name == "errorClip");
    }

    /// <summary>
    /// The "Clip" ending is dropped and each inner capital starts a new word; "fishfood" has none
    /// and stays one word.
    /// </summary>
    [Theory]
    [InlineData("clickClip", "click")]
    [InlineData("achieveHarpoonClip", "achieve harpoon")]
    [InlineData("fishfoodClip", "fishfood")]
    public void Cue_buttons_read_as_words(string field, string label) => Assert.Equal(label, GalleryScene.CueLabel(field));

    [Fact]
    public void The_blur_test_window_opens_and_closes_by_its_buttons()
    {
        using var headless = new HeadlessHost();
        GalleryScene.Register(headless.Host, new GalleryOptions());
        headless.Host.Start(GalleryScene.SceneIndex);
        headless.RunFrames(1);
        // Single also fails if two roots share the name. The object is kept, so that the same
        // popup is checked open and closed.
        SceneObject popup = headless.Host.Objects.Active.RootTransforms.Single(t => t.SceneObject.Name == "BlurPopup").SceneObject;

        // No frame runs between a press and its check, so the button's listener must switch the
        // popup at once.
        headless.Host.Objects.Find("BlurButton")!.GetComponent<Button>()!.Press();
        Assert.True(popup.ActiveSelf && popup.GetComponent<Canvas>()!.BlurBackground);

        headless.Host.Objects.Find("PopupClose")!.GetComponent<Button>()!.Press();
        Assert.False(popup.ActiveSelf);
    }
}

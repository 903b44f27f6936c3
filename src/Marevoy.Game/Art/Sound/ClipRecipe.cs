using Marevoy.Engine.Audio;

namespace Marevoy.Game.Art.Sound;

/// <summary>One clip the bank makes: the file it is cached under, the clip's name and how to render it.</summary>
internal sealed record ClipRecipe(string Key, string Name, Func<AudioClip> Render);

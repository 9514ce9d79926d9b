using Backgammon.Engine.Audio;

namespace Backgammon.Content.Art.Sound;

/// <summary>Synthesises every built-in clip; <see cref="BuiltInArt.RegisterAll"/> registers them at "Sounds/" + name.</summary>
public static class BuiltInSounds
{
    /// <summary>Every built-in clip recipe: the effects, the lobby intro and loop, and the matchmaking loop.</summary>
    public static IReadOnlyList<SoundRecipe> Recipes { get; } =
    [
        .. SoundEffects.All,
        new(SoundNames.LobbyIntro, () => MusicComposer.Intro(MusicStyle.Lobby), 0.7),
        new(SoundNames.LobbyLoop, () => MusicComposer.Loop(MusicStyle.Lobby), 0.7, Loops: true),
        new(SoundNames.MatchMakeLoop, () => MusicComposer.Loop(MusicStyle.MatchMake), 0.6, Loops: true),
    ];

    public static AudioClip Render(SoundRecipe recipe) => Pcm.ToClip(recipe.Name, recipe.Render(), recipe.Peak);

    public static IReadOnlyList<AudioClip> RenderAll()
    {
        var clips = new AudioClip[Recipes.Count];
        Parallel.For(0, Recipes.Count, i => clips[i] = Render(Recipes[i]));
        return clips;
    }
}

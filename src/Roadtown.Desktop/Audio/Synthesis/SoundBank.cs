namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// Every sound of the game, synthesized on demand from code: no audio files ship with the game.
/// Generation is deterministic, so a clip sounds identical on every run and every machine.
/// </summary>
public static class SoundBank
{
    private static readonly ClipRecipe[] Recipes =
    [
        .. UiSounds.Recipes,
        .. GarageSounds.Recipes,
        .. HornSounds.Recipes,
        .. SirenSounds.Recipes,
        .. EngineSounds.Recipes,
        .. ScreamSounds.Recipes,
        .. CountdownSounds.Recipes,
        .. TruckSounds.Recipes,
        .. ImpactSounds.Recipes,
        .. JingleSounds.Recipes,
        .. MusicTracks.Recipes,
    ];

    private static readonly Dictionary<string, ClipRecipe> RecipesByName = Recipes.ToDictionary(recipe => recipe.Name, StringComparer.Ordinal);

    /// <summary>All clip names, effects first, music last.</summary>
    public static IReadOnlyList<string> ClipNames { get; } = Array.AsReadOnly(Recipes.Select(recipe => recipe.Name).ToArray());

    /// <summary>Synthesizes one clip. Names are case-sensitive, as listed in <see cref="ClipNames"/>.</summary>
    public static SoundClipData Generate(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!RecipesByName.TryGetValue(name, out var recipe))
        {
            throw new ArgumentException($"Unknown sound clip '{name}'. Known clips: {string.Join(", ", ClipNames)}.", nameof(name));
        }

        return recipe.Create();
    }

    /// <summary>Synthesizes every clip, one at a time as the sequence is read.</summary>
    public static IEnumerable<SoundClipData> GenerateAll() => ClipNames.Select(Generate);
}

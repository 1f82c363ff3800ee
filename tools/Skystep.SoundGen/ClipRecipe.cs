namespace Skystep.SoundGen;

/// <summary>One clip of the game: the name the game asks for, its file, whether it loops, and how to make it.</summary>
internal sealed record ClipRecipe(string Name, string File, bool Loop, Func<Signal> Render)
{
    /// <summary>Every clip, in the order of the manifest.</summary>
    public static IReadOnlyList<ClipRecipe> All { get; } =
    [
        new("feverClip", "fever.wav", false, EffectRecipes.Fever),
        new("hitClip", "hit.wav", false, EffectRecipes.Hit),
        new("jumpClip", "jump.wav", false, EffectRecipes.Jump),
        new("tombClip", "tomb.wav", false, EffectRecipes.Tomb),
        new("failClip", "fail.wav", false, EffectRecipes.Fail),
        new("animalJumpClip", "animal-jump.wav", false, EffectRecipes.AnimalJump),
        new("coinClip", "coin.wav", false, EffectRecipes.Coin),
        new("buyDoneClip", "buy-done.wav", false, EffectRecipes.BuyDone),
        new("appearClip", "appear.wav", false, EffectRecipes.Appear),
        new("music", "music.wav", true, BackgroundTune.Render),
    ];
}

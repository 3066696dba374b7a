namespace Cinderwake.Engine.Audio;

/// <summary>A named sound. Its samples exist only once a background thread has synthesised them for a real output.</summary>
public sealed class AudioClip(string name, SoundRecipe recipe)
{
    private volatile float[]? samples;

    public string Name { get; } = name;
    public SoundRecipe Recipe { get; } = recipe;

    /// <summary>Seconds.</summary>
    public float Length { get; } = Synthesiser.Length(recipe);

    public float[]? Samples => samples;

    public void Synthesise() => samples ??= Synthesiser.Render(Recipe);
}

/*
 * Gives each score a product that carries the score's whole text, and mixes the WAV only when that
 * product's function runs.
 */
using Brenkmoor.ContentBuilder.Sounds;

namespace Brenkmoor.ContentBuilder.Steps;

/// <summary>Plays each score into a WAV file.</summary>
public sealed class SoundStep : IContentStep
{
    public IEnumerable<Product> Plan(SourceTree sources) => sources.Files("sounds", "*.score").Select(file =>
    {
        var path = $"Sound/{sources.NameOf(file, "sounds")}.wav";
        return new Product(path, File.ReadAllText(file), _ => [new(path, Mixdown.ToWav(ScoreReader.Read(file)))]);
    });
}

namespace Brenkmoor.ContentBuilder.Sounds;

/// <summary>An effect or a piece of music, as notes in time.</summary>
/// <param name="Length">Seconds to the end of the last step; notes may ring on beyond it.</param>
/// <param name="Reverb">How much of the room is heard, from 0 to 1.</param>
internal sealed record Score(IReadOnlyList<Note> Notes, double Length, bool Loops, float Reverb);

/// <summary>A tone at its place in a score; the start is in seconds and the pan runs from -1 (left) to 1.</summary>
internal sealed record Note(Tone Tone, double Start, float Volume, float Pan);

/// <summary>An instrument held for some seconds while its pitch, in hertz, glides from one value to another.</summary>
internal sealed record Tone(Instrument Instrument, double Pitch, double EndPitch, double Length);

using Brenkmoor.Engine.Drawing;

namespace Brenkmoor.Engine.Skeletons;

/// <summary>A picture for a slot, placed in the rig's setup pose: design pixels from its root, y up.</summary>
/// <param name="Sprite">Null for an attachment that draws nothing.</param>
/// <param name="Area">What the sprite covers.</param>
/// <param name="Box">What a picture that replaces it covers.</param>
public sealed record Attachment(Sprite? Sprite, Rect Area, Rect Box)
{
    /// <summary>The same attachment with another picture, such as a downloaded one, which fills its box.</summary>
    public Attachment WithPicture(Sprite picture) => new(picture, Box, Box);
}

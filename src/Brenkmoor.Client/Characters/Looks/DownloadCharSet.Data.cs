namespace Brenkmoor.Client.Characters;

public sealed partial class DownloadCharSet
{
    /// <summary>All pictures of one character. Dispose it once they have been repacked.</summary>
    public sealed class CharPartSetDownloadData : IDisposable
    {
        public OrderedDictionary<CharPart, CharPartDownloadData> CharPartSets { get; } = [];

        public void Dispose()
        {
            foreach (var part in CharPartSets.Values)
            {
                if (!part.IsFallback)
                {
                    part.Sprite?.Texture.Dispose();
                }

                part.Sprite = null;
            }
        }
    }

    /// <summary>One picture of a character, and where it comes from.</summary>
    public sealed class CharPartDownloadData
    {
        public CharPartDownloadData(CharPartSet set, CharPart part, int setIndex, PeopleData character)
        {
            (CharSet, CharPart, Gender) = (set, part, CharacterAssets.GenderOf(character));
            var picture = set == CharPartSet.Tool
                ? CharacterAssets.ToolPath(Gender, character.Job)
                : CharacterAssets.PartPath(Gender, set, (Rarity)character.Rarity, setIndex, part);
            var server = ConfigProcessor.SkinPath;
            Path = $"{server}{(server.EndsWith('/') ? "" : "/")}{picture}.png";
        }

        /// <summary>Null when neither the server nor the package has the picture.</summary>
        public Sprite? Sprite { get; set; }

        /// <summary>Whether the sprite is the packaged stand-in, whose texture belongs to the content.</summary>
        public bool IsFallback { get; set; }

        /// <summary>The picture's web address.</summary>
        public string Path { get; }

        public CharPart CharPart { get; }

        public CharPartSet CharSet { get; }

        public CharGender Gender { get; }
    }
}

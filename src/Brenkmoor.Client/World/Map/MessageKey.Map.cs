namespace Brenkmoor.Client.State;

public static partial class MessageKey
{
    public static partial class People
    {
        /// <summary>The free cells as (row, column), and their land.</summary>
        public static readonly EventKey<List<Vector2Int>, LandView> Arrange = new("People.Arrange");
    }

    public static partial class Tutorial
    {
        /// <summary>The first land's live table of buildings, by field id.</summary>
        public static readonly EventKey<IReadOnlyDictionary<int, BaseBuilding>> GetAllBuilding =
            new("Tutorial.GetAllBuilding");
    }
}

namespace Brenkmoor.Client.State;

/// <summary>A computer-controlled character of a map, with the ids of its trousers, shirt and hair.</summary>
public sealed class NPCData
{
    public int ID { get; set; }
    public string Name { get; set; } = "";
    public string ChatContent { get; set; } = "";
    public string NPCInfo { get; set; } = "";
    public int Height { get; set; }
    public int IDQuan { get; set; }
    public int IDAo { get; set; }
    public int IDToc { get; set; }
    public List<string> ChatList { get; set; } = [];
}

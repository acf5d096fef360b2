namespace Brenkmoor.Client.World;

/// <summary>One of the buildings that a farm begins with, which stay where they are.</summary>
public abstract class FixedBuilding(int columns, int rows) : BaseBuilding(columns, rows)
{
    public override void UpdateData(Data data)
    {
        base.UpdateData(data);
        CanDrag = false;
        Dress();
    }
}

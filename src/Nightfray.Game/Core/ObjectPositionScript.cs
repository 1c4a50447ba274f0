/*
 * Applies the active entries in ascending OrderNum, once at start and again whenever an entry is
 * added or removed through its methods. Changing Data directly moves nothing until UpdateView is
 * called.
 */
namespace Nightfray.Game.Core;

/// <summary>Moves its object to positions chosen by the working screen's width or height, applied at start.</summary>
public sealed class ObjectPositionScript : Component
{
    public List<ObjectPositionData> Data { get; set; } = [];

    protected override void Start() => UpdateView();

    public List<ObjectPositionData> GetData() => Data;

    public void AddItem()
    {
        var p = Transform.LocalPosition;
        // IsNewX and IsNewY stay false, so the new entry records the present place without moving
        // the object.
        Data.Add(new ObjectPositionData { NewX = p.X, NewY = p.Y });
        UpdateView();
    }

    public void RemoveItem(ObjectPositionData entry)
    {
        Data.Remove(entry);
        UpdateView();
    }

    public void UpdateView()
    {
        foreach (var entry in Data.Where(d => d.IsActive).OrderBy(d => d.OrderNum))
        {
            // Starts from where earlier entries left the object, so a later match wins on the axes
            // it sets and the others keep their value. Entries with equal OrderNum run in list
            // order.
            var p = entry.IsGlobal ? Transform.Position : Transform.LocalPosition;
            if (entry.Matches(DisplayController.Width, DisplayController.Height))
            {
                // Global coordinates count from the screen's minimum corner: NewX = 10 with MinX =
                // -400 gives -390. Local ones are taken as they are.
                if (entry.IsNewX)
                    p.X = entry.NewX + (entry.IsGlobal ? DisplayController.MinX : 0);
                if (entry.IsNewY)
                    p.Y = entry.NewY + (entry.IsGlobal ? DisplayController.MinY : 0);
            }
            if (entry.IsGlobal)
                Transform.Position = p;
            else
                Transform.LocalPosition = p;
        }
    }
}

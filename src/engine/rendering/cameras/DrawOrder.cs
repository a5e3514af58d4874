namespace Quil.Engine;

/// <summary>
/// A place in the drawing sequence: by sorting order, then far to near, then by queue, then oldest first. A renderer in a
/// <see cref="SortingGroup"/> takes the group's place among things outside the group.
/// </summary>
internal readonly record struct DrawOrder(int Order, float Depth, int Queue, int Age, SortingGroup? Group)
{
    public static DrawOrder Of(
        Component component, int order, int queue, Vector3 point, Vector3 forward, Transform? groupsFrom) =>
        new(order, Vector3.Dot(point, forward), queue, Math.Abs(component.InstanceId), SortingGroup.Around(groupsFrom));

    public static int Compare(DrawOrder a, DrawOrder b, Vector3 forward)
    {
        while (a.Group != b.Group)
        {
            if (a.Nesting >= b.Nesting)
            {
                a = a.OfGroup(forward);
            }
            else
            {
                b = b.OfGroup(forward);
            }
        }

        return a.Order != b.Order ? a.Order.CompareTo(b.Order)
            : a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth)
            : a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue)
            : a.Age.CompareTo(b.Age);
    }

    private int Nesting
    {
        get
        {
            var count = 0;
            for (var group = Group; group is not null; group = SortingGroup.Around(group.Transform.Parent))
                count++;

            return count;
        }
    }

    private DrawOrder OfGroup(Vector3 forward) =>
        Of(Group!, Group!.SortingOrder, Shader.DefaultQueue, Group.Transform.Position, forward, Group.Transform.Parent);
}

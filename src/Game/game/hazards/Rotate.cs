using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>Keeps its object tumbling, (3, 10, 3) degrees per second about its local x, y and z, from its creation on, ads and menus included.</summary>
public sealed class Rotate : ZPBehaviour
{
    private static readonly Vector3 Rate = new(3f, 10f, 3f);

    /// <inheritdoc />
    protected override void OnUpdate() => Node.LocalEulerAngles += Rate * Time.DeltaTime;
}

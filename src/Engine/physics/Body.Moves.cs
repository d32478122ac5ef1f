/*
 * Turns requested moves and turns into velocities and takes them out again after the physics step.
 * PreStep adds the spin from TurnVelocity to the body's own. PostStep has BlockedMoveRemoved cut
 * the move down to what static and kinematic surfaces let through, subtracts the damped rest, and
 * passes the result to KeepOwnAlong. The helpers are static and keep no state; the caller lends
 * the normals buffer.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace ArenaBrawl.Engine;

public sealed partial class Body
{
    private static Vector3 TurnVelocity(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        // A quaternion and its negative are the same rotation; a positive W picks the turn of at
        // most 180 degrees.
        if (delta.W < 0f) delta = -delta;
        float sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        // Dividing by sinHalf makes the axis unit length: 90 degrees in 0.02 s gives 1.571 / 0.02,
        // about 78.5 rad/s. dt must not be zero.
        return new Vector3(delta.X, delta.Y, delta.Z) * (angle / (sinHalf * dt));
    }

    /// <summary>Along the move, contacts may slow the body down to what it had of its own, not below.</summary>
    private static Vector3 KeepOwnAlong(Vector3 velocity, Vector3 move, Vector3 own)
    {
        float length = move.Length();
        if (length < 1e-6f) return velocity;
        var u = move / length;
        // With own speed +1 or 0 along the move the floor is 0, with -2 it is -2, so a real
        // backward motion survives.
        float floor = MathF.Min(0f, Vector3.Dot(own, u));
        float along = Vector3.Dot(velocity, u);
        return along < floor ? velocity + (floor - along) * u : velocity;
    }

    /// <summary>The move without its parts that static or kinematic surfaces stopped (the body slides along them).</summary>
    private static Vector3 BlockedMoveRemoved(RigidBody rigid, Vector3 move, Span<Vector3> normals)
    {
        int count = 0;
        Span<(ulong, ulong)> keys = stackalloc (ulong, ulong)[normals.Length];
        foreach (var arbiter in rigid.Contacts)
        {
            var other = arbiter.Body1 == rigid ? arbiter.Body2 : arbiter.Body1;
            if (other.MotionType == MotionType.Dynamic || count == normals.Length) continue;
            ref var data = ref arbiter.Handle.Data;
            if (!FirstNormal(ref data, out var normal)) continue;
            // The stored normal is read as pointing from Body1 to Body2, so it is flipped when
            // this body is Body1.
            var towardUs = arbiter.Body2 == rigid ? normal : -normal;
            if (Vector3.Dot(move, towardUs) >= 0f) continue;
            // Contact sets are hashed by identity; sorting by shape ids keeps the result the same in every process.
            var key = (data.Key.Key1, data.Key.Key2);
            int at = count++;
            while (at > 0 && keys[at - 1].CompareTo(key) > 0)
            {
                keys[at] = keys[at - 1];
                normals[at] = normals[at - 1];
                at--;
            }
            keys[at] = key;
            normals[at] = towardUs;
        }
        // Removing one normal's part can push the move back into another. With normals (1,0) and
        // (-0.6,0.8), move (-1,-1) leaves the first pass at x = -0.48 and the second at about
        // -0.17.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < count; i++)
            {
                float into = Vector3.Dot(move, normals[i]);
                if (into < 0f) move -= into * normals[i];
            }
        }
        return move;
    }

    /// <summary>
    /// Takes the lowest-numbered contact in use to stand for the whole pair; false means none is in
    /// use and the caller skips the pair.
    /// </summary>
    private static bool FirstNormal(ref ContactData data, out Vector3 normal)
    {
        uint mask = data.UsageMask;
        if ((mask & ContactData.MaskContact0) != 0) normal = data.Contact0.Normal.ToNumerics();
        else if ((mask & ContactData.MaskContact1) != 0) normal = data.Contact1.Normal.ToNumerics();
        else if ((mask & ContactData.MaskContact2) != 0) normal = data.Contact2.Normal.ToNumerics();
        else if ((mask & ContactData.MaskContact3) != 0) normal = data.Contact3.Normal.ToNumerics();
        else
        {
            normal = default;
            return false;
        }
        return true;
    }
}

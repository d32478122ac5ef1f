namespace ArenaBrawl.Engine;

/// <summary>
/// A round collider laid along one local axis: a <see cref="Radius"/>, a <see cref="Height"/> and the
/// <see cref="Direction"/> it runs along. The scale along the axis scales the height; the largest
/// scale across it scales the radius.
/// </summary>
public abstract class AxialCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private ColliderAxis _direction = ColliderAxis.Y;

    /// <summary>Radius before the node's scale, metres (default 0.5).</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            value = CheckedSize(value, nameof(Radius));
            if (_radius == value) return;
            _radius = value;
            MarkChanged();
        }
    }

    /// <summary>Height before the node's scale, metres (default 2).</summary>
    public float Height
    {
        get => _height;
        set
        {
            value = CheckedSize(value, nameof(Height));
            if (_height == value) return;
            _height = value;
            MarkChanged();
        }
    }

    /// <summary>The local axis the collider runs along (default y).</summary>
    public ColliderAxis Direction
    {
        get => _direction;
        set
        {
            if (_direction == value) return;
            _direction = value;
            MarkChanged();
        }
    }
}

using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// The bones of one animator and the pose being blended for them. Bones are found by clip paths
/// below the animator's node the first time a clip is played and keep their rest pose (the local
/// pose they had then); every evaluation starts from the rest pose, lays each layer over it and
/// writes only the values that changed.
/// </summary>
internal sealed class AnimatorPose
{
    private readonly Animator _owner;
    private readonly Dictionary<string, int> _boneByPath = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, int[]> _clipBones = new(ReferenceEqualityComparer.Instance);
    private Node?[] _bones = new Node?[16];
    private Vector3[] _restPosition = new Vector3[16];
    private Quaternion[] _restRotation = new Quaternion[16];
    private Vector3[] _position = new Vector3[16];
    private Quaternion[] _rotation = new Quaternion[16];
    private Vector3[] _sumPosition = new Vector3[16];
    private Quaternion[] _sumRotation = new Quaternion[16];
    private float[] _positionWeight = new float[16];
    private float[] _rotationWeight = new float[16];
    private int[] _stamp = new int[16];
    private int[] _touched = new int[16];
    private int _boneCount;
    private int _touchedCount;
    private int _layerStamp;

    public AnimatorPose(Animator owner) => _owner = owner;

    public int BoneCount => _boneCount;

    /// <summary>Puts every bound bone back in its rest pose and forgets the bindings, so the next play finds bones anew.</summary>
    public void Unbind()
    {
        for (int b = 0; b < _boneCount; b++)
        {
            var node = _bones[b];
            if (node is null || node.IsDestroyed) continue;
            node.LocalPosition = _restPosition[b];
            node.LocalRotation = _restRotation[b];
        }
        Array.Clear(_bones, 0, _boneCount);
        _boneByPath.Clear();
        _clipBones.Clear();
        _boneCount = 0;
    }

    public void BeginFrame()
    {
        Array.Copy(_restPosition, _position, _boneCount);
        Array.Copy(_restRotation, _rotation, _boneCount);
    }

    public void BeginLayer()
    {
        _layerStamp++;
        _touchedCount = 0;
    }

    /// <summary>Adds <paramref name="clip"/> sampled at <paramref name="time"/> seconds with <paramref name="weight"/> to the layer being built.</summary>
    public void AddClip(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0f) return;
        var bones = BonesOf(clip);
        var curves = clip.CurveList;
        for (int i = 0; i < bones.Length; i++)
        {
            int b = bones[i];
            if (b < 0) continue;
            Touch(b);
            var curve = curves[i];
            if (curve.RotationKeyCount > 0)
            {
                var q = curve.SampleRotation(time);
                if (Quaternion.Dot(q, _rotation[b]) < 0f) q = -q;
                _sumRotation[b] += q * weight;
                _rotationWeight[b] += weight;
            }
            if (curve.PositionKeyCount > 0)
            {
                _sumPosition[b] += curve.SamplePosition(time) * weight;
                _positionWeight[b] += weight;
            }
        }
    }

    /// <summary>Lays the layer built since <see cref="BeginLayer"/> over the pose below it with <paramref name="weight"/>.</summary>
    public void EndLayer(float weight)
    {
        for (int i = 0; i < _touchedCount; i++)
        {
            int b = _touched[i];
            var below = _rotation[b];
            float rw = _rotationWeight[b];
            if (rw > 0f)
            {
                // Clips of the layer that do not animate this bone leave their share to the pose below.
                var q = rw < 1f ? _sumRotation[b] + below * (1f - rw) : _sumRotation[b];
                q = Quaternion.Normalize(q);
                _rotation[b] = weight >= 1f ? q : Quaternion.Slerp(below, q, weight);
            }
            float pw = _positionWeight[b];
            if (pw > 0f)
            {
                var p = pw < 1f ? _sumPosition[b] + _position[b] * (1f - pw) : _sumPosition[b];
                _position[b] = weight >= 1f ? p : Vector3.Lerp(_position[b], p, weight);
            }
        }
    }

    public void Write()
    {
        for (int b = 0; b < _boneCount; b++)
        {
            var node = _bones[b];
            if (node is null || node.IsDestroyed) continue;
            if (node.LocalRotation != _rotation[b]) node.LocalRotation = _rotation[b];
            if (node.LocalPosition != _position[b]) node.LocalPosition = _position[b];
        }
    }

    private void Touch(int b)
    {
        if (_stamp[b] == _layerStamp) return;
        _stamp[b] = _layerStamp;
        _sumRotation[b] = default;
        _sumPosition[b] = default;
        _rotationWeight[b] = 0f;
        _positionWeight[b] = 0f;
        _touched[_touchedCount++] = b;
    }

    private int[] BonesOf(AnimationClip clip)
    {
        if (_clipBones.TryGetValue(clip, out var bones) && bones.Length == clip.CurveList.Count) return bones;
        var curves = clip.CurveList;
        bones = new int[curves.Count];
        for (int i = 0; i < bones.Length; i++) bones[i] = BoneAt(curves[i].Path, clip);
        _clipBones[clip] = bones;
        return bones;
    }

    private int BoneAt(string path, AnimationClip clip)
    {
        if (_boneByPath.TryGetValue(path, out int b)) return b;
        var node = _owner.Node.Find(path);
        if (node is null)
        {
            _owner.World.Log.Warning($"Animator on '{_owner.Object.Name}': clip '{clip.Name}' animates '{path}', which is not below it.");
            _boneByPath.Add(path, -1);
            return -1;
        }
        b = _boneCount++;
        if (b == _bones.Length) Grow(b * 2);
        _bones[b] = node;
        _restPosition[b] = node.LocalPosition;
        _restRotation[b] = node.LocalRotation;
        _position[b] = node.LocalPosition;
        _rotation[b] = node.LocalRotation;
        _stamp[b] = 0;
        _boneByPath.Add(path, b);
        return b;
    }

    private void Grow(int size)
    {
        Array.Resize(ref _bones, size);
        Array.Resize(ref _restPosition, size);
        Array.Resize(ref _restRotation, size);
        Array.Resize(ref _position, size);
        Array.Resize(ref _rotation, size);
        Array.Resize(ref _sumPosition, size);
        Array.Resize(ref _sumRotation, size);
        Array.Resize(ref _positionWeight, size);
        Array.Resize(ref _rotationWeight, size);
        Array.Resize(ref _stamp, size);
        Array.Resize(ref _touched, size);
    }
}

/*
 * Writes the keyframes of one track to a scene object. Create finds the object, sorts the keys and
 * builds the binding, or returns null when nothing could be written. Each Apply then either picks
 * a key (stepped tracks) or blends two keys through Sample, and both ways leave the numbers in the
 * shared _sample buffer for Write, which sends them to the transform, the object or a component.
 * Components are looked up once, at construction, so one added later is not noticed.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Tweening;

namespace Zeph.Engine.Animation;

/// <summary>One track of a clip tied to the object and component it writes to.</summary>
internal sealed class TrackBinding
{
    private readonly SceneObject _target;
    private readonly TrackKind _kind;
    private readonly string _property;
    private readonly string _where;
    private readonly bool _stepped;
    /// <summary>
    /// _times, _values and _texts run in parallel: one index is the same key in all three, in
    /// rising time order.
    /// </summary>
    private readonly float[] _times;
    private readonly float[][] _values;
    private readonly string[] _texts;
    /// <summary>
    /// Scratch space reused by every Apply to avoid allocating. Only the first n entries, n being
    /// the count Copy or Sample returns, belong to the current value; the rest are left from
    /// earlier writes.
    /// </summary>
    private readonly float[] _sample = new float[4];
    private readonly IHasAlpha? _alpha;
    private readonly IHasColor? _color;
    private readonly IHasAnchoredPosition? _anchored;
    private readonly IAnimatableProperties[] _others;
    /// <summary>
    /// Index of the stepped key last written. -1 matches no key, so the first Apply always writes.
    /// </summary>
    private int _appliedStepKey = -1;

    private TrackBinding(SceneObject target, TrackKind kind, AnimationTrack track, AnimationKey[] keys, string where)
    {
        _target = target;
        _kind = kind;
        _property = track.Property;
        _where = where;
        _stepped = track.Stepped || kind is TrackKind.Active or TrackKind.Sprite;
        _times = keys.Select(k => k.Time).ToArray();
        // Colour text is parsed here once rather than each frame. A key without numbers becomes an
        // empty array, which Write then skips for numeric kinds.
        _values = keys.Select(k => kind == TrackKind.Color ? ColorValues(k) : k.Value ?? []).ToArray();
        _texts = keys.Select(k => k.Text ?? "").ToArray();
        _alpha = target.Get<IHasAlpha>();
        _color = target.Get<IHasColor>();
        _anchored = target.Get<IHasAnchoredPosition>();
        _others = target.GetAll<IAnimatableProperties>().ToArray();
    }

    /// <summary>Ties a track to its object; null (with a warning) when the object or a way to set the property is
    /// missing, so the rest of the clip still plays.</summary>
    public static TrackBinding? Create(AnimationTrack track, SceneObject root, string clipName)
    {
        var path = track.Path ?? "";
        var where = $"clip '{clipName}', track '{path}'.{track.Property}";
        var target = path.Length == 0 ? root : root.FindPath(path);
        if (target is null)
        {
            Log.WarningOnce($"anim-path:{clipName}:{root.Name}:{path}", $"Animation {where}: no object at that path under '{root.Name}'.");
            return null;
        }
        // KeyAtOrBefore and Sample rely on this order. The sort is stable, so keys sharing a time
        // keep their listed order.
        var keys = (track.Keys ?? []).Where(k => k is not null).OrderBy(k => k.Time).ToArray();
        if (keys.Length == 0)
            return null;
        // The binding is built before the check because HasSetter reads the components the
        // constructor looks up.
        var binding = new TrackBinding(target, KindOf(track.Property ?? ""), track, keys, where);
        if (!binding.HasSetter())
        {
            Log.WarningOnce($"anim-prop:{clipName}:{root.Name}:{path}:{track.Property}",
                $"Animation {where}: nothing on '{target.Name}' takes this property.");
            return null;
        }
        return binding;
    }

    public void Apply(double time)
    {
        if (!_target.IsAlive)
            return;
        var t = (float)time;
        if (_stepped)
        {
            var key = KeyAtOrBefore(t);
            // Stepped values are written only when the key changes, so a sprite or active flag is not reset each frame.
            if (key == _appliedStepKey)
                return;
            _appliedStepKey = key;
            Write(Copy(_values[key]), _texts[key]);
            return;
        }
        Write(Sample(t), "");
    }

    /// <summary>
    /// Expects sorted times and returns 0 even when t is before the first key. Of keys sharing a
    /// time the last wins: with times 0, 1, 1, 2 and t = 1 the result is 2.
    /// </summary>
    private int KeyAtOrBefore(float t)
    {
        var index = 0;
        for (var i = 1; i < _times.Length && _times[i] <= t; i++)
            index = i;
        return index;
    }

    private int Copy(float[] values)
    {
        var n = Math.Min(values.Length, _sample.Length);
        values.AsSpan(0, n).CopyTo(_sample);
        return n;
    }

    /// <summary>
    /// Blends linearly between the keys around t and returns how many components it wrote. With
    /// keys 10 at 0 s and 20 at 2 s, t = 0.5 gives u = 0.25 and the value 12.5.
    /// </summary>
    private int Sample(float t)
    {
        var last = _times.Length - 1;
        // Outside the keyed range the end keys hold. Returning here also keeps i + 1 below within
        // the arrays, and covers a track with a single key.
        if (t <= _times[0])
            return Copy(_values[0]);
        if (t >= _times[last])
            return Copy(_values[last]);
        var i = KeyAtOrBefore(t);
        var a = _values[i];
        var b = _values[i + 1];
        var span = _times[i + 1] - _times[i];
        var u = span > 0 ? (t - _times[i]) / span : 1f;
        // The shorter key decides: blending three components with two writes two, and an empty key
        // on either side writes none.
        var n = Math.Min(Math.Min(a.Length, b.Length), _sample.Length);
        for (var c = 0; c < n; c++)
            _sample[c] = a[c] + (b[c] - a[c]) * u;
        return n;
    }

    /// <summary>
    /// The n guards drop a value with too few components without a warning, leaving the property as
    /// it was.
    /// </summary>
    private void Write(int n, string text)
    {
        var v = _sample;
        var transform = _target.Transform;
        switch (_kind)
        {
            case TrackKind.Position when n > 0:
                var p = transform.LocalPosition;
                // Components the key does not give keep the object's current value, so a
                // one-number key moves only X.
                transform.LocalPosition = new Vector3(v[0], n > 1 ? v[1] : p.Y, n > 2 ? v[2] : p.Z);
                break;
            case TrackKind.Scale when n > 0:
                var s = transform.LocalScale;
                // A single number scales X and Y alike and leaves Z alone.
                transform.LocalScale = n switch
                {
                    1 => new Vector3(v[0], v[0], s.Z),
                    2 => new Vector3(v[0], v[1], s.Z),
                    _ => new Vector3(v[0], v[1], v[2]),
                };
                break;
            case TrackKind.Rotation when n > 0:
                transform.LocalRotationZ = v[0];
                break;
            case TrackKind.Active when n > 0:
                _target.SetActive(v[0] >= 0.5f);
                break;
            case TrackKind.Alpha when n > 0:
                if (_alpha is not null)
                    _alpha.Alpha = v[0];
                else
                    WriteOtherFloat(AnimationProperty.Alpha, v[0]);
                break;
            case TrackKind.Color when n >= 3:
                var color = new ColorF(v[0], v[1], v[2], n > 3 ? v[3] : 1f);
                if (_color is not null)
                    _color.Color = color;
                else
                    WriteOtherColor(color);
                break;
            case TrackKind.AnchoredPosition when n >= 2:
                // Never null here: HasSetter refuses this kind without the component, and Create
                // then discards the binding.
                _anchored!.AnchoredPosition = new Vector2(v[0], v[1]);
                break;
            // No guard on n, since a sprite key carries its value in the text.
            case TrackKind.Sprite:
                WriteOtherSprite(text);
                break;
            case TrackKind.Float when n > 0:
                WriteOtherFloat(_property, v[0]);
                break;
        }
    }

    private void WriteOtherFloat(string property, float value)
    {
        // The first component to accept the value ends the search, so later ones do not receive
        // it.
        foreach (var other in _others)
            if (other.TrySetFloat(property, value))
                return;
        WarnUntaken();
    }

    private void WriteOtherColor(ColorF value)
    {
        foreach (var other in _others)
            if (other.TrySetColor(AnimationProperty.Color, value))
                return;
        WarnUntaken();
    }

    private void WriteOtherSprite(string spriteName)
    {
        foreach (var other in _others)
            if (other.TrySetSprite(spriteName))
                return;
        WarnUntaken();
    }

    private void WarnUntaken() =>
        Log.WarningOnce($"anim-unset:{_where}:{_target.Name}", $"Animation {_where}: no component on '{_target.Name}' took the value.");

    /// <summary>
    /// For values handed to IAnimatableProperties this only proves there is a component to ask.
    /// Whether one accepts the property shows at the first write, through WarnUntaken.
    /// </summary>
    private bool HasSetter() => _kind switch
    {
        TrackKind.Position or TrackKind.Scale or TrackKind.Rotation or TrackKind.Active => true,
        TrackKind.Alpha => _alpha is not null || _others.Length > 0,
        TrackKind.Color => _color is not null || _others.Length > 0,
        TrackKind.AnchoredPosition => _anchored is not null,
        _ => _others.Length > 0,
    };

    private static float[] ColorValues(AnimationKey key)
    {
        // Numbers take precedence; the hex text is read only when the key has none. Unreadable
        // text yields an empty array, so that key writes nothing while the rest of the track still
        // works.
        if ((key.Value is null || key.Value.Length == 0) && !string.IsNullOrEmpty(key.Text))
        {
            try
            {
                var c = ColorF.FromHex(key.Text);
                return [c.R, c.G, c.B, c.A];
            }
            catch (FormatException e)
            {
                Log.Warning($"Animation colour key: {e.Message}");
                return [];
            }
        }
        return key.Value ?? [];
    }

    private static TrackKind KindOf(string property)
    {
        foreach (var (name, kind) in Names)
            if (string.Equals(property, name, StringComparison.OrdinalIgnoreCase))
                return kind;
        // An unlisted name is not an error: it becomes a float property, passed on under the name
        // the track gave.
        return TrackKind.Float;
    }

    private static readonly (string Name, TrackKind Kind)[] Names =
    [
        (AnimationProperty.Position, TrackKind.Position),
        (AnimationProperty.Scale, TrackKind.Scale),
        (AnimationProperty.Rotation, TrackKind.Rotation),
        (AnimationProperty.Alpha, TrackKind.Alpha),
        (AnimationProperty.Color, TrackKind.Color),
        (AnimationProperty.Active, TrackKind.Active),
        (AnimationProperty.Sprite, TrackKind.Sprite),
        (AnimationProperty.AnchoredPosition, TrackKind.AnchoredPosition),
    ];

    private enum TrackKind
    {
        Position,
        Scale,
        Rotation,
        Alpha,
        Color,
        Active,
        Sprite,
        AnchoredPosition,
        Float,
    }
}

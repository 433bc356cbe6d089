/*
 * Builds tweens that move, turn, scale or shake a scene object, or move and size a RectObject.
 * Tweens to a fixed end go through Blend, whose BlendTween reads its start value the first time it
 * shows and mixes from there. Offsets and paths go through ProgressTween instead, which is given
 * an outer function that captures the starting pose and returns the function that applies each
 * progress. Punch and Shake first lay out a table of stops in TweenThrough, then play it as an
 * offset. Each builder ends in For, which makes the object the tween's target.
 */
namespace Quiverhall.Engine;

/// <summary>Tweens of an object's pose. The object is their target.</summary>
public static class PoseTweens
{
    extension(SceneObject node)
    {
        // Finds the tweens by their target, so it depends on the builders here passing the node to
        // For.
        public void KillTweens(bool complete = false) => Tween.KillAll(node, complete);

        public Tween TweenPosition(Vector3 end, float seconds) =>
            Blend(node, static n => n.Position, static (n, value) => n.Position = value, end, seconds, Vector3.Lerp);

        // The setter reads the position afresh each time and replaces only X, so a TweenY can run
        // on the same object at once. TweenPosition writes all three axes and would overwrite
        // both.
        public Tween TweenX(float end, float seconds) =>
            Blend(
                node,
                static n => n.Position.X,
                static (n, x) => n.Position = n.Position.WithX(x),
                end,
                seconds,
                float.Lerp
            );

        public Tween TweenY(float end, float seconds) =>
            Blend(
                node,
                static n => n.Position.Y,
                static (n, y) => n.Position = n.Position.WithY(y),
                end,
                seconds,
                float.Lerp
            );

        public Tween TweenLocalPosition(Vector3 end, float seconds) =>
            Blend(
                node,
                static n => n.LocalPosition,
                static (n, value) => n.LocalPosition = value,
                end,
                seconds,
                Vector3.Lerp
            );

        public Tween TweenLocalX(float end, float seconds) =>
            Blend(
                node,
                static n => n.LocalPosition.X,
                static (n, x) => n.LocalPosition = n.LocalPosition.WithX(x),
                end,
                seconds,
                float.Lerp
            );

        public Tween TweenLocalY(float end, float seconds) =>
            Blend(
                node,
                static n => n.LocalPosition.Y,
                static (n, y) => n.LocalPosition = n.LocalPosition.WithY(y),
                end,
                seconds,
                float.Lerp
            );

        public Tween TweenScale(Vector3 end, float seconds) =>
            Blend(
                node,
                static n => n.LocalScale,
                static (n, value) => n.LocalScale = value,
                end,
                seconds,
                Vector3.Lerp
            );

        // Scales evenly: an end of 2 becomes (2, 2, 2).
        public Tween TweenScale(float end, float seconds) => node.TweenScale(new Vector3(end), seconds);

        /// <summary>Turns the shortest way.</summary>
        public Tween TweenRotation(Quaternion end, float seconds) =>
            Blend(
                node,
                static n => n.Rotation,
                static (n, value) => n.Rotation = value,
                end,
                seconds,
                Quaternion.Slerp
            );

        /// <summary>Turns the shortest way.</summary>
        public Tween TweenLocalRotation(Quaternion end, float seconds) =>
            Blend(
                node,
                static n => n.LocalRotation,
                static (n, value) => n.LocalRotation = value,
                end,
                seconds,
                Quaternion.Slerp
            );

        /// <summary>Counts each angle from its reading in [0, 360) to the end, which may lie whole turns away.</summary>
        public Tween TweenLocalAngles(Vector3 end, float seconds) =>
            Blend(
                node,
                static n => n.LocalEulerAngles,
                static (n, value) => n.LocalEulerAngles = value,
                end,
                seconds,
                Vector3.Lerp
            );

        /// <summary>Adds a turn of any size to the local angles.</summary>
        public Tween TweenLocalAnglesBy(Vector3 turn, float seconds) =>
            node.TweenOffset(PoseChannel.Rotation, seconds, t => turn * t);

        // The offset is added to the rest position, so (0, 2, 0) at an eased progress of 0.5
        // stands 1 above it. Two such tweens at once don't add up, as each writes its own rest
        // plus offset.
        public Tween TweenLocalPositionBy(Vector3 offset, float seconds) =>
            node.TweenOffset(PoseChannel.Position, seconds, t => offset * t);

        /// <summary>Moves at an even speed along a smooth curve from the local position through the points.</summary>
        public Tween TweenLocalPath(IReadOnlyList<Vector3> points, float seconds) =>
            node.TweenAlong(() => node.LocalPosition, value => node.LocalPosition = value, points, seconds);

        /// <summary>Moves at an even speed along a smooth curve from the position through the points.</summary>
        public Tween TweenPath(IReadOnlyList<Vector3> points, float seconds) =>
            node.TweenAlong(() => node.Position, value => node.Position = value, points, seconds);

        /// <summary>Springs out by <paramref name="punch"/> and settles back.</summary>
        /// <param name="vibrato">Swings a second; there is always at least one.</param>
        /// <param name="elasticity">How far the swings go to the other side, from 0 to 1.</param>
        public Tween Punch(PoseChannel channel, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f)
        {
            // The stops make one leg more than there are swings, the last leading back to rest.
            // With a vibrato of 10 over 0.5 seconds that is 5 legs and 4 swings, each leg lasting
            // 0.1 seconds. The minimum of 2 keeps one swing however short the tween.
            int swings = Math.Max((int)(vibrato * seconds), 2) - 1;
            // Even swings go the full punch, odd ones the other way. With 4 swings and an
            // elasticity of 1 the fade gives 1, -0.75, 0.5 and -0.25 of the punch.
            return node.TweenThrough(
                channel,
                seconds,
                swings,
                i => punch * (i % 2 == 0 ? 1f : -elasticity),
                fadeOut: true
            );
        }

        /// <summary>Jitters at random by up to <paramref name="strength"/> on each axis and ends where it began.</summary>
        /// <param name="vibrato">Swings a second.</param>
        public Tween Shake(PoseChannel channel, Vector3 strength, float seconds, int vibrato = 10, bool fadeOut = true)
        {
            int swings = Math.Max((int)(vibrato * seconds), 2) - 1;
            // The jolts are drawn while the stops are laid out, so they are fixed once the tween
            // is made and don't change from frame to frame.
            return node.TweenThrough(channel, seconds, swings, i => strength * Jolt(i), fadeOut);
        }

        Tween TweenThrough(PoseChannel channel, float seconds, int swings, Func<int, Vector3> swing, bool fadeOut)
        {
            // The first and last stops stay zero, which makes the motion begin and end at rest
            // even when it doesn't fade.
            Vector3[] stops = new Vector3[swings + 2];
            for (int i = 0; i < swings; i++)
                stops[i + 1] = swing(i) * (fadeOut ? 1f - (float)i / swings : 1f);
            // Linear overall, so that each leg takes equal time; Between eases within the legs.
            return node.TweenOffset(channel, seconds, t => Between(stops, t)).Eased(Ease.Linear);
        }

        Tween TweenOffset(PoseChannel channel, float seconds, Func<float, Vector3> offset) =>
            new ProgressTween(
                seconds,
                () =>
                {
                    // Read inside the outer function rather than when the tween is built, so the
                    // rest is the pose found when ProgressTween runs it.
                    Vector3 rest = Read(node, channel);
                    // Writes rest plus the whole offset, not a step from the last frame, so errors
                    // don't build up and a zero offset gives back the rest value. Other changes to
                    // this channel meanwhile are overwritten.
                    return t => Write(node, channel, rest + offset(t));
                }
            ).For(node);

        Tween TweenAlong(Func<Vector3> get, Action<Vector3> set, IReadOnlyList<Vector3> points, float seconds) =>
            new ProgressTween(
                seconds,
                () =>
                {
                    // The place where the object stands at that moment becomes the first point, so
                    // the caller's points need only hold the places after it.
                    var path = new Spline([get(), .. points]);
                    return t => set(path.At(t));
                }
            ).For(node);
    }

    extension(RectObject rect)
    {
        public Tween TweenAnchoredPosition(Vector2 end, float seconds) =>
            Blend(
                rect,
                static r => r.AnchoredPosition,
                static (r, value) => r.AnchoredPosition = value,
                end,
                seconds,
                Vector2.Lerp
            );

        // Like TweenX, keeps the other axis as it finds it, so it can run beside TweenAnchoredY.
        public Tween TweenAnchoredX(float end, float seconds) =>
            Blend(
                rect,
                static r => r.AnchoredPosition.X,
                static (r, x) => r.AnchoredPosition = r.AnchoredPosition.WithX(x),
                end,
                seconds,
                float.Lerp
            );

        public Tween TweenAnchoredY(float end, float seconds) =>
            Blend(
                rect,
                static r => r.AnchoredPosition.Y,
                static (r, y) => r.AnchoredPosition = r.AnchoredPosition.WithY(y),
                end,
                seconds,
                float.Lerp
            );

        public Tween TweenSizeDelta(Vector2 end, float seconds) =>
            Blend(rect, static r => r.SizeDelta, static (r, value) => r.SizeDelta = value, end, seconds, Vector2.Lerp);
    }

    // The reads and writes take their object, so that a pose tween is one allocation and no closures.
    static Tween Blend<TSubject, T>(
        TSubject subject,
        Func<TSubject, T> get,
        Action<TSubject, T> set,
        T end,
        float seconds,
        Func<T, T, float, T> mix
    )
        where TSubject : class => new BlendTween<TSubject, T>(subject, get, set, end, seconds, mix).For(subject);

    /// <summary>
    /// X and Z change sides at every swing and reach at least 0.4 of the strength, so that no swing
    /// is too faint to see; Y may fall on either side.
    /// </summary>
    static Vector3 Jolt(int swing) =>
        new Vector3(Chance.Range(0.4f, 1f), Chance.Range(-1f, 1f), Chance.Range(0.4f, 1f))
        * (swing % 2 == 0 ? 1f : -1f);

    static Vector3 Between(Vector3[] stops, float t)
    {
        // Clamped because an ease such as OutBack passes 1 on its way, which would run off the
        // table. With 6 stops, a t of 0.5 gives place 2.5: between stops 2 and 3, and 0.75 of the
        // way after OutQuad.
        float place = Maths.Clamp01(t) * (stops.Length - 1);
        // At t = 1 the place is the last stop itself, which has no next one; the limit keeps the
        // final leg and shows it at its full end.
        int index = Math.Min((int)place, stops.Length - 2);
        return Vector3.Lerp(stops[index], stops[index + 1], Ease.OutQuad.At(place - index));
    }

    /// <summary>
    /// Must pair each channel with the same property as Write, or the rest value would land in
    /// another part of the pose.
    /// </summary>
    static Vector3 Read(SceneObject node, PoseChannel channel) =>
        channel switch
        {
            PoseChannel.Position => node.LocalPosition,
            PoseChannel.Rotation => node.LocalEulerAngles,
            _ => node.LocalScale,
        };

    static void Write(SceneObject node, PoseChannel channel, Vector3 value)
    {
        if (channel == PoseChannel.Position)
            node.LocalPosition = value;
        else if (channel == PoseChannel.Rotation)
            node.LocalEulerAngles = value;
        else
            node.LocalScale = value;
    }
}

/// <summary>The part of an object's local pose that a punch or a shake moves.</summary>
public enum PoseChannel
{
    Position,
    /// <summary>
    /// Worked in Euler angles, added per axis, so a turn beyond 360 degrees is carried through in
    /// full.
    /// </summary>
    Rotation,
    /// <summary>
    /// Added to the scale, not multiplied: a punch of 0.2 takes a scale of 2 to 2.2.
    /// </summary>
    Scale,
}

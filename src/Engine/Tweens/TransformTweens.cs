namespace Rumblock.Engine;

/// <summary>Tweens of a transform, which is their target.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        /// <summary>To a world position.</summary>
        public Tween GlideTo(Vector3 position, float duration) =>
            Tween.Of(transform, duration, () => transform.Position, (start, t) => transform.Position = Vector3.Lerp(start, position, t));

        /// <summary>To a world height; the other axes stay free.</summary>
        public Tween GlideToY(float y, float duration) =>
            Tween.Of(transform, duration, () => transform.Position.Y, (start, t) => transform.Position = transform.Position with { Y = float.Lerp(start, y, t) });

        public Tween GlideToLocal(Vector3 position, float duration) =>
            Tween.Of(transform, duration, () => transform.LocalPosition, (start, t) => transform.LocalPosition = Vector3.Lerp(start, position, t));

        /// <summary>By an offset in the parent's space.</summary>
        public Tween MoveBy(Vector3 offset, float duration) =>
            Tween.Of(transform, duration, () => transform.LocalPosition, (start, t) => transform.LocalPosition = start + offset * t);

        public Tween ScaleTo(Vector3 scale, float duration) =>
            Tween.Of(transform, duration, () => transform.LocalScale, (start, t) => transform.LocalScale = Vector3.Lerp(start, scale, t));

        public Tween ScaleTo(float scale, float duration) => transform.ScaleTo(new Vector3(scale), duration);

        /// <summary>By Euler angles about its own axes, which may go beyond 360 degrees.</summary>
        public Tween RotateBy(Vector3 degrees, float duration) =>
            Tween.Of(transform, duration, () => transform.LocalRotation, (start, t) => transform.LocalRotation = start * Quaternion.Euler(degrees * t));

        /// <summary>Swings the scale out by <paramref name="punch"/> and lets it die away to where it was.</summary>
        /// <param name="vibrations">Swings a second; there are at least two.</param>
        /// <param name="elasticity">How far it swings back past its rest, from 0 to 1.</param>
        public Tween PunchScale(Vector3 punch, float duration, int vibrations = 10, float elasticity = 1)
        {
            int swings = Math.Max((int)(vibrations * duration), 2);
            return Tween.Of(transform, duration, () => transform.LocalScale, (start, t) =>
            {
                float swing = MathF.Sin(t * swings * MathF.PI) * (1 - t);
                transform.LocalScale = start + punch * (swing < 0 ? swing * elasticity : swing);
            }).Ease(Ease.Linear);
        }

        /// <summary>Hops to a world position in arcs of the given height.</summary>
        public Tween JumpTo(Vector3 position, float height, int jumps, float duration) =>
            Tween.Of(transform, duration, () => transform.Position, (start, t) =>
            {
                float hop = t * jumps % 1;
                transform.Position = Vector3.Lerp(start, position, t) + Vector3.Up * (height * 4 * hop * (1 - hop));
            }).Ease(Ease.Linear);
    }
}

namespace Ferrowyn.Engine.Animation;

/// <summary>The tweens that objects, rectangles and pictures can be given.</summary>
public static class Tweens
{
    extension(SceneObject target)
    {
        public Tween MoveTo(Vector3 position, float seconds) => new(target, TweenedProperty.Position, seconds, () =>
            Between(target.Position, position, Vector3.Lerp, value => target.Position = value));

        public Tween MoveLocalTo(Vector3 position, float seconds) =>
            new(target, TweenedProperty.Position, seconds, () =>
                Between(target.LocalPosition, position, Vector3.Lerp, value => target.LocalPosition = value));

        /// <summary>Adds each frame's part of the way, so other code may go on placing the object meanwhile.</summary>
        public Tween MoveLocalBy(Vector3 offset, float seconds) => new(target, TweenedProperty.Position, seconds, () =>
        {
            var shown = 0f;
            return progress =>
            {
                target.LocalPosition += offset * (progress - shown);
                shown = progress;
            };
        });

        public Tween ScaleTo(Vector3 scale, float seconds) => new(target, TweenedProperty.Scale, seconds, () =>
            Between(target.LocalScale, scale, Vector3.Lerp, value => target.LocalScale = value));

        /// <summary>Turns the short way round to a local angle.</summary>
        public Tween RotateTo(float degrees, float seconds) => new(target, TweenedProperty.Rotation, seconds, () =>
            Between(target.LocalAngle, degrees, Angles.Lerp, value => target.LocalAngle = value));

        /// <summary>Swells by an amount, then shivers ever less about the scale that it had, and ends on it.</summary>
        /// <param name="vibrations">How many swings it makes, counting each way as one.</param>
        /// <param name="elasticity">How far it swings below its scale, as a share of the swing above.</param>
        public Tween PunchScale(Vector3 amount, float seconds, int vibrations, float elasticity) =>
            new Tween(target, TweenedProperty.Scale, seconds, () =>
            {
                var rest = target.LocalScale;
                return progress => target.LocalScale = rest + amount * Shiver(progress, vibrations, elasticity);
            }).Eased(Ease.Linear);

        /// <summary>Kills the tweens of the object and of its components.</summary>
        public void KillTweens(bool complete = false) => PerRun<TweenScheduler>.Value.KillAllOn(target, complete);
    }

    extension(UiRect rect)
    {
        public Tween MoveAnchoredTo(Vector2 position, float seconds) =>
            new(rect.Object, TweenedProperty.Position, seconds, () =>
                Between(rect.AnchoredPosition, position, Vector2.Lerp, value => rect.AnchoredPosition = value));
    }

    extension(Graphic graphic)
    {
        public Tween FadeTo(float alpha, float seconds) => new(graphic, TweenedProperty.Color, seconds, () =>
            Between(graphic.Color.A, alpha, float.Lerp, value => graphic.Color = graphic.Color.WithAlpha(value)));

        public Tween TintTo(Color color, float seconds) => new(graphic, TweenedProperty.Color, seconds, () =>
            Between(graphic.Color, color, Color.Lerp, value => graphic.Color = value));
    }

    extension(FadeGroup group)
    {
        public Tween FadeTo(float alpha, float seconds) => new(group, TweenedProperty.Color, seconds, () =>
            Between(group.Alpha, alpha, float.Lerp, value => group.Alpha = value));
    }

    extension(SpriteView view)
    {
        public Tween FadeTo(float alpha, float seconds) => new(view, TweenedProperty.Color, seconds, () =>
            Between(view.Color.A, alpha, float.Lerp, value => view.Color = view.Color.WithAlpha(value)));

        public Tween TintTo(Color color, float seconds) => new(view, TweenedProperty.Color, seconds, () =>
            Between(view.Color, color, Color.Lerp, value => view.Color = value));
    }

    private static Action<float> Between<T>(T from, T to, Func<T, T, float, T> mix, Action<T> set) =>
        progress => set(mix(from, to, progress));

    private static float Shiver(float progress, int vibrations, float elasticity)
    {
        var swing = float.SinPi(progress * vibrations);
        return (swing < 0f ? swing * elasticity : swing) * (1f - progress);
    }
}

namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    /// <summary>The share of a slow move that passes before the block begins to turn.</summary>
    private const float TurnStartShare = 0.4f;

    private const float CameraNudgeDistance = 0.08f;
    private const float CameraNudgeSeconds = 0.1f;

    /// <summary>From the hint of the turning finger to the one on the block.</summary>
    private static readonly Vector3 FingerSpan = new(3f, 0f, 0f);

    /// <param name="useHand">Whether finger hints show how a player would do it.</param>
    public void SetSlowly(Vector3 p, Quaternion q, float duration, bool useHand) =>
        StartRoutine(_SetSlowly(p, q, duration, useHand));

    public void MoveSlowly(Vector3 delta, float duration) =>
        SetSlowly(GetPosition() + delta, rotation, duration, useHand: true);

    /// <summary>Out and back again.</summary>
    public void MovePingPong(Vector3 delta, float duration) => StartRoutine(_MovePingPong(delta, duration));

    /// <summary>Nudges the camera towards a link's partner (sign 1) or away from it (sign -1).</summary>
    public void SnapCameraEffect(Link link, float sign)
    {
        var toPartner = ((link.Connected ?? link).Point - link.Point).Normalized;
        var nudge = (toPartner == Vector2.Zero ? Vector2.UnitX : toPartner) * CameraNudgeDistance * sign;
        StartRoutine(CameraMoving(nudge.WithZ(0f), CameraNudgeSeconds));
    }

    /// <summary>A routine that moves the camera by a distance in all, on top of whatever else moves it.</summary>
    public IEnumerator<Wait> CameraMoving(Vector3 d, float duration)
    {
        var (elapsed, covered) = (0f, 0f);
        do
        {
            elapsed += GameTime.Delta;
            var share = elapsed < duration ? Ease.OutBack.At(elapsed / duration) : 1f;
            Camera.Main.Object.LocalPosition += d * (share - covered);
            covered = share;
            Manipulation.Instance.ClampCamera(weight: 1f);
            yield return Wait.NextFrame;
        }
        while (elapsed < duration);
    }

    private IEnumerator<Wait> _SetSlowly(Vector3 p, Quaternion q, float duration, bool useHand)
    {
        var isTurning = !AreAlike(q, Object.LocalRotation);
        var (startPlace, startRotation) = (GetPosition(), rotation);
        for (var elapsed = 0f; ; elapsed += GameTime.Delta)
        {
            // This is the design pose, so the last frame must not stop short of the goal.
            var isLast = elapsed + GameTime.Delta >= duration;
            var share = isLast ? 1f : elapsed / duration;
            var turn = isTurning ? Ease.InOutCubic.At(float.InverseLerp(TurnStartShare, 1f, share)) : 0f;
            if (useHand)
                ShowFingers(both: turn > 0f);

            SetPosition(Vector3.Lerp(startPlace, p, Ease.InOutCubic.At(share)), LinkCheck.None);
            SetRotation(Quaternion.Slerp(startRotation, q, turn), LinkCheck.None);
            _UpdateLinkSpriteByTransform();
            if (isLast)
                break;

            yield return Wait.NextFrame;
        }

        UI.Instance.HideTap();
    }

    private IEnumerator<Wait> _MovePingPong(Vector3 delta, float duration)
    {
        var home = GetPosition();
        yield return Wait.For(_SetSlowly(home + delta, rotation, duration / 2f, useHand: true));
        yield return Wait.For(_SetSlowly(home, rotation, duration / 2f, useHand: true));
    }

    private void ShowFingers(bool both)
    {
        var place = Object.LocalPosition;
        if (both)
            UI.Instance.ShowTap(place - Vector3.Transform(FingerSpan, Object.LocalRotation), place);
        else
            UI.Instance.ShowTap(place);
    }
}

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    public static partial class Math
    {
        /// <summary>A curve through control points, sampled once and then asked for by distance along it.</summary>
        public sealed class CatmullRomSpline
        {
            private const int PointsPerStretch = 4;

            /// <summary>The curve's direction is taken between the points this far before and after, in t.</summary>
            private const float ChordReach = 0.1f;

            private const float SmallestSquaredChord = 1e-4f;
            private const float MarkerRadius = 0.1f;

            private Vector3[] controlPoints = [];
            private Vector3[] tangents = [];
            private float[] distances = [];

            /// <summary>The samples, from the second control point on. A stretch has its start, not its end.</summary>
            public Vector3[] positions { get; private set; } = [];

            /// <summary>The point between p1, at t = 0, and p2, at t = 1.</summary>
            public static Vector3 CalculatePoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
                0.5f * (2f * p1
                    + (p2 - p0) * t
                    + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t * t
                    + (3f * p1 - p0 - 3f * p2 + p3) * t * t * t);

            /// <summary>Samples the curve anew. With too few points it has no samples, and must not be asked.</summary>
            public void Create(Vector3[] controlPoints, int segmentsPerCurve = 10, bool loop = false)
            {
                Destroy();
                this.controlPoints = controlPoints;
                if (controlPoints.Length < PointsPerStretch)
                {
                    Logger.Error("A Catmull-Rom spline requires at least 4 control points.");
                    return;
                }

                var numSegments = loop ? controlPoints.Length : controlPoints.Length - (PointsPerStretch - 1);
                var count = segmentsPerCurve * numSegments;
                (positions, tangents, distances) = (new Vector3[count], new Vector3[count], new float[count]);
                for (var i = 0; i < count; i++)
                    Sample(i, stretch: i / segmentsPerCurve, t: i % segmentsPerCurve / (float)segmentsPerCurve);
            }

            public void Destroy() => (controlPoints, positions, tangents, distances) = ([], [], [], []);

            /// <summary>The length of the line through the samples.</summary>
            public float GetDistance() => distances[^1];

            /// <summary>Anything beyond the last sample but one gives the last.</summary>
            public (Vector3 Position, Vector3 Side) GetPoint(float distance)
            {
                var next = FirstSampleFrom(distance);
                if (next == 0 || next == distances.Length - 1)
                    return (positions[next], tangents[next]);

                var share = Normalize01(distances[next - 1], distances[next], distance);
                return (
                    Vector3.Lerp(positions[next - 1], positions[next], share),
                    Vector3.Lerp(tangents[next - 1], tangents[next], share).Normalized);
            }

            /// <summary>The point between the control points numbered p1 and p2.</summary>
            public Vector3 CalculatePoint(int p0, int p1, int p2, int p3, float t) =>
                CalculatePoint(controlPoints[p0], controlPoints[p1], controlPoints[p2], controlPoints[p3], t);

            /// <summary>Despite its name, the level unit vector at right angles to the curve.</summary>
            public Vector3 CalculateTangent(int p0, int p1, int p2, int p3, float t)
            {
                var chord = CalculatePoint(p0, p1, p2, p3, t + ChordReach)
                    - CalculatePoint(p0, p1, p2, p3, t - ChordReach);
                var direction = chord.LengthSquared() > SmallestSquaredChord ? chord.Normalized : Vector3.UnitZ;
                return Vector3.Cross(Vector3.UnitY, direction).Normalized;
            }

            public void DrawGizmos()
            {
                foreach (var position in positions)
                    Debug.DrawDebugSphere(position, MarkerRadius, new Color(1f, 0f, 0f));
            }

            private void Sample(int i, int stretch, float t)
            {
                var count = controlPoints.Length;
                var (p1, p2, p3) = ((stretch + 1) % count, (stretch + 2) % count, (stretch + 3) % count);
                positions[i] = CalculatePoint(stretch, p1, p2, p3, t);
                tangents[i] = CalculateTangent(stretch, p1, p2, p3, t);
                if (i > 0)
                    distances[i] = distances[i - 1] + Vector3.Distance(positions[i - 1], positions[i]);
            }

            /// <summary>The first sample that is at least so far along, or else the last.</summary>
            private int FirstSampleFrom(float distance)
            {
                var found = Array.BinarySearch(distances, float.Clamp(distance, 0f, GetDistance()));
                return found < 0 ? ~found : Array.IndexOf(distances, distances[found]);
            }
        }
    }
}

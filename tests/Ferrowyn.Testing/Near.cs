/*
 * Throws a DriverException when two vectors lie too far apart, with flat ones compared at a z of
 * zero.
 */
namespace Ferrowyn.Testing;

/// <summary>Compares vectors that have been through floating-point sums.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 0.001f)
    {
        // Negated, not written with >, so that a NaN distance, for which <= is false, also throws.
        if (!(Vector3.Distance(expected, actual) <= tolerance))
            throw new DriverException($"Expected {expected} within {tolerance}, but found {actual}.");
    }

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 0.001f) =>
        Equal(expected.WithZ(0f), actual.WithZ(0f), tolerance);
}

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>Small services of the physics. A layer's name is valid once anything has used it.</summary>
    public static class Physics
    {
        private const string GroundLayer = "Platform";

        /// <summary>Sets whether two layers collide. False, and logged, when either name is no layer.</summary>
        public static bool SetPhysics2DMatrix(string rowLayerName, string columnLayerName, bool flag)
        {
            if (!AreLayers(rowLayerName, columnLayerName))
                return false;

            PhysicsWorld.SetLayersCollide(Layers.Of(rowLayerName), Layers.Of(columnLayerName), flag);
            return true;
        }

        public static bool IsEnabledPhysics2DMatrix(string rowLayerName, string columnLayerName) =>
            AreLayers(rowLayerName, columnLayerName)
            && PhysicsWorld.LayersCollide(Layers.Of(rowLayerName), Layers.Of(columnLayerName));

        /// <summary>Kicks a body by a random speed in a random direction, with a random torque for one step.</summary>
        public static void ImpulseRigidBody(
            Body rb,
            float minVelocity,
            float maxVelocity,
            float minAngle,
            float maxAngle,
            float minRotation,
            float maxRotation)
        {
            var speed = GameRandom.Range(minVelocity, maxVelocity);
            rb.AddImpulse(rb.Mass * speed * Angles.Direction(GameRandom.Range(minAngle, maxAngle)));
            rb.AddTorque(GameRandom.Range(minRotation, maxRotation));
        }

        /// <summary>The ground below a point, at z = 0; the point itself when there is none.</summary>
        public static Vector3 GetPlatformPoint(Vector3 pos)
        {
            using var hits = ScratchList<RayHit>.Rent();
            PhysicsWorld.CastRay(pos.XY, -Vector2.UnitY, float.PositiveInfinity, hits.Items, LayerMask.Of(GroundLayer));
            return hits.Items.Count > 0 ? hits.Items[0].Point.WithZ(0f) : pos;
        }

        private static bool AreLayers(string row, string column) => IsLayer(row, "row") && IsLayer(column, "column");

        private static bool IsLayer(string name, string role)
        {
            if (Layers.Has(name))
                return true;

            Logger.Error($"SetPhysics2DMatrix, you have to input an valid name of {role} layer.");
            return false;
        }
    }
}

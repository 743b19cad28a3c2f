// The physics library calls many things what we call ours, so its types go by these names.
global using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
global using SolverContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
global using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
global using SolverTransform = nkast.Aether.Physics2D.Common.Transform;
global using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

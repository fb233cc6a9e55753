namespace Ramparts.Platform.Rendering;

/// <summary>
/// The built-in shapes. Box, sphere, cylinder and cone fill the cube from -0.5 to 0.5 on each axis, their axis
/// along y (the cone's tip up); the capsule is 1 wide and 2 tall; the quad is 1 by 1 in the xy plane facing -z,
/// towards a camera that looks along +z.
/// </summary>
public enum MeshKind { Box, Sphere, Cylinder, Capsule, Cone, Quad }

using RlMesh = Raylib_cs.Mesh;

namespace SlayerCamp.Engine.Raylib;

/// <summary>A mesh's GPU copy, with what the renderer needs to know of it to pick the cheapest way to draw it.</summary>
internal readonly record struct GpuMesh(RlMesh Mesh, bool FlatFaces, bool OpaqueColors);

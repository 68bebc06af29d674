/*
 * Checks that AtlasMeshes.In carries a mesh and its whole lowerDetail chain into one atlas region,
 * with vertex counts and switch-over limits unchanged.
 */
namespace Game.Tests.content;

public sealed class AtlasMeshesTests
{
    [Fact]
    public void A_textured_copy_keeps_the_plainer_details_each_in_the_same_part_of_the_textures()
    {
        var sphere = ProceduralMeshes.Sphere(0.2f, 8);

        var placed = AtlasMeshes.In(sphere, AtlasRegion.Body);

        // The source chain sets the number of rounds, so a copy with too few levels fails on the
        // null check.
        for (Mesh? source = sphere, copy = placed; source is not null; source = source.lowerDetail, copy = copy.lowerDetail)
        {
            Assert.NotNull(copy);
            Assert.Equal(source.vertexCount, copy.vertexCount);
            Assert.Equal(source.lowerDetailBelow, copy.lowerDetailBelow);
            Assert.All(copy.uv, uv => Assert.True(AtlasRegion.Body.Holds(uv), $"uv {uv} lies outside the body's part"));
        }
    }
}

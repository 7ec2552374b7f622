using LamplightManor.Game;
using LamplightManor.Tests;
using Xunit;

namespace LamplightManor.Tests;

public class ViewGridTests
{
    [Fact]
    public void The_grid_has_164_views_each_in_its_own_cell()
    {
        Assert.Equal(164, ViewGrid.All.Count);
        Assert.Equal(164, ViewGrid.All.Values.Distinct().Count());
        Assert.All(ViewGrid.All.Values, c => Assert.InRange(c.row, 1, 8));
        Assert.All(ViewGrid.All.Values, c => Assert.InRange(c.col, 1, 21));
    }

    [Theory]
    [InlineData("WALL_FRONT", 0, 0)]
    [InlineData("LIGHTPASSOPEN", -14000, 1300)]
    [InlineData("AlfHAKA", -4200, 5200)]
    [InlineData("DEBUG", -14000, 9100)]
    [InlineData("7_9", -5600, 7800)]
    [InlineData("OKU", -8400, 1300)]
    [InlineData("MON", -7700, 5200)]
    [InlineData("6_2", -700, 6500)]
    [InlineData("8_20", -13300, 9100)]
    [InlineData("SOUGAN", -700, 5200)]
    public void Display_places_the_container_at_the_views_cell(string view, float x, float y)
    {
        var host = Games.Minimal();
        var move = host.Get<MoveManager>();
        move.wallNo = view;
        move.Display();
        Assert.Equal(new Engine.Vec3(x, y, 0), host.Object("move").localPosition);
    }

    [Theory]
    [InlineData("wall_front")]
    [InlineData("Wall_Front")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("6_1")]
    [InlineData("8_21")]
    [InlineData("ALFHAKA")]
    public void Unknown_names_leave_the_container_where_it_is(string? view)
    {
        var host = Games.Minimal();
        var move = host.Get<MoveManager>();
        move.wallNo = "KAN";
        move.Display();
        var before = host.Object("move").localPosition;
        move.wallNo = view;
        move.Display();
        move.Display();
        Assert.Equal(before, host.Object("move").localPosition);
    }
}

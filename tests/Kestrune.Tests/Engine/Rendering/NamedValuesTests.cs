namespace Kestrune.Tests.Engine.Rendering;

public class NamedValuesTests
{
    [Fact]
    public void Every_value_is_kept_under_its_name_and_only_a_change_counts()
    {
        var values = new NamedValues();
        for (var i = 0; i < 7; i++)
            values.SetFloat($"_Value{i}", i);
        var version = values.Version;

        // Names made at run time are equal to those written in the code without being the same string.
        values.SetFloat(string.Concat("_Value", "1"), 1f);
        values.SetFloat("_Value6", 6f);
        Assert.Equal(version, values.Version);
        values.SetFloat("_Value1", 10f);
        values.SetFloat("_Value6", 60f);

        Assert.Equal(version + 2, values.Version);
        Assert.Equal([0f, 10f, 2f, 3f, 4f, 5f, 60f], Enumerable.Range(0, 7).Select(i => values.GetFloat($"_Value{i}")));
        Assert.False(values.Has("_Value7"));
    }

    [Fact]
    public void A_pieces_few_values_of_its_own_need_no_table()
    {
        var bytes = Allocation.Of(() =>
        {
            var values = new NamedValues();
            values.SetColour("_WallColour", Colour.White);
            values.SetColour("_RoofColour", Colour.Black);
            values.SetFloat("_Glazed", 1f);
        }, calls: 100);

        // The object alone, with its values inline.
        Assert.InRange(bytes, 0, 100 * 160);
    }
}

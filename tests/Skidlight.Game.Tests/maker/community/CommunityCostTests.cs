/*
 * Pins the energy price of a community level at both edges: 4 likes with 19 plays cost 2, while 5
 * likes or 20 plays alone cost 4.
 */
namespace Skidlight.Game.Tests.maker.community;

public sealed class CommunityCostTests
{
    [Theory]
    [InlineData(4, 19, 2)]
    [InlineData(5, 3, 4)]
    [InlineData(0, 20, 4)]
    [InlineData(0, 0, 2)]
    public void A_liked_or_much_played_level_costs_more_energy_to_play(int likes, int plays, int cost) =>
        Assert.Equal(
            cost,
            MapEditorManager.PlayCost(new EditorMapInfoData { DiggCount = likes, ChallengeCount = plays })
        );
}

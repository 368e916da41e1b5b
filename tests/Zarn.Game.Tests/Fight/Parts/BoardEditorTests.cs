/*
 * Tests the board's part of a fight: buying warriors, placing a squad by formation and selling the
 * fighter held by the mouse. Buying and selling run on a started fight with known starting tokens
 * and compare tokens and attackers afterwards. The formation test calls a static method instead,
 * and needs just fighters and a row of cells. Each test builds and disposes its own fixture, so no
 * tokens or occupied cells carry over.
 */
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.MapFeature;

namespace Zarn.Game.Tests.Fight.Parts;

public sealed class BoardEditorTests
{
    [Theory]
    [InlineData(10, 5, true)]
    [InlineData(1, 5, false)] // fewer tokens than the price
    [InlineData(2, 5, true)] // the price exactly
    [InlineData(10, 0, false)] // every formation cell is taken
    [InlineData(10, 1, true)]
    public void A_warrior_can_be_bought_with_its_price_in_tokens_and_a_free_formation_cell(int tokens, int freeCells,
        bool canBuy)
    {
        using var fixture = new RoundsFixture(RoundsFixture.DefaultSettings(startingTokens: tokens));
        fixture.Service.HandleFightStarted();
        // A shield costs 2.
        var shield = fixture.Owned(fixture.Models.Shield);
        var archer = fixture.Owned(fixture.Models.Archer);
        // Filling cells from the first one on leaves exactly the wanted number free.
        var taken = fixture.Map.VisibleAttackerCells.Length - freeCells;
        for (var i = 0; i < taken; i++) fixture.Stage.Enlist(archer, 1, fixture.VisibleAttackerCell(i));

        // The question comes before the purchase, because buying changes the tokens and cells it
        // depends on; both must give the same answer.
        Assert.Equal(canBuy, fixture.Service.Board.CanBuyWarrior(shield));
        Assert.Equal(canBuy, fixture.Service.TryBuyingAWarrior(shield, null));
        Assert.Equal(canBuy ? tokens - shield.Price : tokens, fixture.Service.Tokens);
        Assert.Equal(canBuy ? taken + 1 : taken, fixture.Service.Attackers.Count);
    }

    /// <summary>
    /// Each array gives the cell index for melee, ranged, melee in that order. RANGED_FORWARD
    /// mirrors the case above it: melee fill from cell 0 on and the ranged fighter takes the last
    /// cell, 4.
    /// </summary>
    [Theory]
    [InlineData(FightFormation.IN_ORDER, new[] { 0, 1, 2 })]
    [InlineData(FightFormation.MELEE_FORWARD, new[] { 4, 0, 3 })] // ranged from the first cell on, melee from the last back
    [InlineData(FightFormation.RANGED_FORWARD, new[] { 0, 4, 1 })]
    public void A_formation_puts_melee_and_ranged_fighters_on_their_cells(FightFormation formation, int[] expectedCells)
    {
        using var fixture = new RoundsFixture();
        var melee = fixture.Owned(fixture.Models.Swordsman);
        var ranged = fixture.Owned(fixture.Models.Archer);
        var far = fixture.Map.VisibleAttackerCells;
        // They start on cells 10 to 12, outside the five target cells, so a fighter that was not
        // moved cannot pass by chance.
        var fighters = new List<Fighter>
        {
            fixture.Stage.Enlist(melee, 1, far[10]),
            fixture.Stage.Enlist(ranged, 1, far[11]),
            fixture.Stage.Enlist(melee, 1, far[12]),
        };
        var cells = new SquareCell[5];
        for (var i = 0; i < cells.Length; i++) cells[i] = far[i];

        BoardEditor.SetupFighterPositions(fighters, cells, formation);

        for (var i = 0; i < fighters.Count; i++)
        {
            Assert.Same(cells[expectedCells[i]], fighters[i].CurrentCell);
            Assert.Same(cells[expectedCells[i]], fighters[i].DefaultCell);
        }
    }

    [Fact]
    public void Selling_the_held_fighter_refunds_its_share_and_takes_it_off_the_squad()
    {
        using var fixture = new RoundsFixture(RoundsFixture.DefaultSettings(startingTokens: 10, tokensRefundMultiplier: 0.5f));
        fixture.Service.HandleFightStarted();
        var fighter = fixture.Stage.Enlist(fixture.Owned(fixture.Models.Swordsman), 2, fixture.VisibleAttackerCell(0));
        var board = fixture.Service.Board;

        // Pressing the mouse on the cell picks up its fighter, which the sale then acts on.
        board.HandleCellClickedDown(fixture.VisibleAttackerCell(0));
        // Read before the sale, since without a held fighter the value is -1.
        var value = board.CurrentMouseFighterSellValue;
        board.SellCurrentMouseFighter();

        // The refund rounds up: at a share of 0.5, a fighter worth 3 would bring 2 tokens.
        Assert.Equal((int)Math.Ceiling(0.5f * fighter.Value), value);
        Assert.True(value > 0);
        Assert.Equal(10 + value, fixture.Service.Tokens);
        Assert.DoesNotContain(fighter, fixture.Service.Attackers);
        Assert.Null(board.MouseFighter);
        Assert.Equal(-1, board.CurrentMouseFighterSellValue);
    }
}

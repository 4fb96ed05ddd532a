using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>
/// The soap bubble: hit, it bursts and sends up to three bubbles to random squares, each one more item of the
/// bubble goal. Only a burst that sends all three counts for the soap-bubble goal.
/// </summary>
public sealed partial class LevelSoapBubble : ActiveBlock
{
    public const int Launches = 3;

    /// <summary>A launched bubble's speed in board units a second.</summary>
    public const float LaunchSpeed = 1000;

    public ClipPlayer? m_ani;

    /// <summary>The soap bubble's square, taken when it is hit.</summary>
    public Int2 m_parentCoord;

    protected override void OnStart()
    {
        if (m_ani is { Current: null }) Play(m_ani, "idle");
    }

    public override void Clear(ClearInfo clearInfo)
    {
        if (parentCell is not null) m_parentCoord = parentCell.coord;
        LeaveCell();
        DeathToFlyBubble();
        DestroySelf();
    }

    public override void ForceClear() => DestroySelf();

    public void OnDelete() => DestroySelf();

    /// <summary>Launches the bubbles, each at a square no other bubble lies on or flies to.</summary>
    public void DeathToFlyBubble()
    {
        if (Scene is not { } scene || parentCell is not { } home) return;
        for (var n = Launches; n >= 1; n--)
        {
            var candidates = scene.GetBubbleCanFlyPos();
            if (candidates.Count == 0) return;
            if (Runtime.Assets.Instantiate(CollectToEngry.Address) is not { } trailNode) return;
            var trail = trailNode.GetComponent<CollectToEngry>();
            trailNode.SetParent(home.Node, keepWorld: false);
            trailNode.Position = Node.Position;
            trailNode.Scale = Vector2.One;
            trail?.Play((int)BlockType.BLOCK_BUBBLE);

            var coord = candidates[RulesRandom.Next(0, candidates.Count)];
            var target = scene.blockBoard.cellList[coord.X, coord.Y];
            target.SetHaveMoveEmptyBlock(true);
            scene.AddQuestInstantCount((int)QuestType.QUEST_BUBBLE, 1);
            scene.AddQuestDisplayCount((int)QuestType.QUEST_BUBBLE, 1);
            if (n == 1)
            {
                scene.UpdateQuestInstantCount((int)QuestType.QUEST_SOAP_BUBBLE, 1);
                scene.UpdateQuestDisplayCount((int)QuestType.QUEST_SOAP_BUBBLE, 1, false);
            }
            var offset = LevelGameScene.GetPositionByCoord(coord) - LevelGameScene.GetPositionByCoord(m_parentCoord);
            var end = trailNode.Position + new Vector2(offset.X, offset.Y);
            var time = Vector2.Distance(trailNode.Position, end) / LaunchSpeed;
            trailNode.MoveTo(end, time).SetEase(Ease.OutCubic).SetTarget(trailNode)
                .OnComplete(() => Land(trail, trailNode, target));
        }
    }

    /// <summary>A bubble comes down on its square, or is dropped and its goal unit taken back.</summary>
    static void Land(CollectToEngry? trail, Node trailNode, LevelCell target)
    {
        trail?.Stop();
        trailNode.Destroy();
        var bubble = LevelBlockFactory.GetBlock((int)BlockType.BLOCK_BUBBLE);
        target.SetHaveMoveEmptyBlock(false);
        if (bubble is null) return;
        if (target.CanCoveredWithBubble())
        {
            target.AddBlock(bubble);
            return;
        }
        bubble.ForceClear();
        if (LevelGameScene.Instance is not { } scene) return;
        scene.UpdateQuestInstantCount((int)QuestType.QUEST_BUBBLE, 1);
        scene.UpdateQuestDisplayCount((int)QuestType.QUEST_BUBBLE, 1, false);
    }
}

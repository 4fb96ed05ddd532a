using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Decoration.Home;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Areas;

/// <summary>
/// Everything made from the home's art: the area templates "DecorationArea_{n}" and the state looks
/// "Area{n}_{state}_{position}", the unlock icons "Decoration[Area{n}_{position}]", each area's pictures before and
/// after ("Area{n}_Before", "Area{n}_After", the round "Area{n}_Round") and its story background "BG_{1000 + n}"
/// with the thumbnail "BGSmall[{1000 + n}]", and the two effects of a restoration.
/// </summary>
public static class AreaTemplates
{
    /// <summary>The part of the room the area's pictures show: the middle, free of the map's buttons.</summary>
    static readonly Vector2 PictureSize = new(1080, 1290), PictureCentre = new(0, 10);
    static readonly Vector2 RoundSize = new(1000, 1000), RoundCentre = new(0, 10);
    static readonly Vector2 FullSize = new(1080, 1920);
    const float ThumbnailScale = 0.2f;
    const float IconBox = 150, IconSize = 160;
    /// <summary>How far below the top of a character's picture the middle of the face lies.</summary>
    const float HeadFromTop = 62;

    public const string StoryBackgroundBase = "1000";

    public static string StateName(int area, int state, int position, int part, int parts)
    {
        var name = string.Create(CultureInfo.InvariantCulture, $"Area{area}_{state}_{position}");
        return parts > 1 ? name + "_" + (part + 1).ToString(CultureInfo.InvariantCulture) : name;
    }

    public static string IconName(int area, int position)
        => string.Create(CultureInfo.InvariantCulture, $"Area{area}_{position}");

    public static void Register(AssetCatalogue assets)
    {
        assets.RegisterTemplate(DecorationObject.UpgradeEffect, AreaEffects.Puff);
        assets.RegisterTemplate(DecorationObject.FinishEffect, AreaEffects.Burst);
        assets.RegisterTemplate(Operation.DecorationOperationPanel.ChapterGlow, AreaEffects.ChapterGlow);
        // Each character's face in a circle, for the story's portraits and the map's button to the home.
        for (var index = 0; index < AreaLayout.CharacterNames.Length; index++)
        {
            var person = AreaLayout.CharacterPicture(index);
            assets.RegisterComposite("Home[" + AreaLayout.CharacterNames[index] + "Head]", new Composite(new(150), () =>
            {
                var size = NativeSize(assets, person);
                return [new SpriteLayer(person, new(0, -(size.Y / 2 - HeadFromTop)), size)];
            }, Round: true));
        }
        for (var area = 1; area <= DecorationModel.MaxAreaID; area++)
        {
            if (AreaLayout.Load(assets, area) is not { } layout) continue;
            assets.RegisterTemplate(DecorationModel.GetAreaNameById(area), () => Area(layout));
            for (var p = 1; p <= layout.Positions.Count; p++)
            {
                var position = p;
                var parts = layout.Positions[p - 1].Parts.Count;
                for (var k = 0; k < parts; k++)
                {
                    var part = k;
                    for (var state = 0; state <= 1; state++)
                    {
                        var s = state;
                        assets.RegisterTemplate(StateName(area, s, position, part, parts),
                            () => StateLook(layout, position, part, s));
                    }
                }
                assets.RegisterComposite("Decoration[" + IconName(area, position) + "]",
                    new Composite(new(IconSize), () => IconLayers(assets, layout, position)));
            }
            var id = area.ToString(CultureInfo.InvariantCulture);
            assets.RegisterComposite($"Area{id}_Before",
                new Composite(PictureSize, () => SceneLayers(assets, layout, 0, PictureCentre, 1)));
            assets.RegisterComposite($"Area{id}_After",
                new Composite(PictureSize, () => SceneLayers(assets, layout, 1, PictureCentre, 1)));
            assets.RegisterComposite($"Area{id}_Round",
                new Composite(RoundSize, () => SceneLayers(assets, layout, 1, RoundCentre, 1), Round: true));
            var background = (1000 + area).ToString(CultureInfo.InvariantCulture);
            var full = new Composite(FullSize, () => SceneLayers(assets, layout, 1, Vector2.Zero, 1));
            assets.RegisterComposite("BG_" + background, full);
            assets.RegisterComposite("Backgrounds[BG_" + background + "]", full);
            assets.RegisterComposite("BGSmall[" + background + "]", new Composite(FullSize * ThumbnailScale,
                () => SceneLayers(assets, layout, 1, Vector2.Zero, ThumbnailScale)));
        }
    }

    /// <summary>The size a picture is drawn at, or <paramref name="missing"/> when there is no such picture.</summary>
    static Vector2 NativeSize(AssetCatalogue assets, string address, Vector2 missing = default)
        => assets.HasArt(address) && assets.Sprite(address) is { } sprite ? sprite.NativeSize : missing;

    /// <summary>The room, every position in a state and the characters, in drawing order, seen from
    /// <paramref name="centre"/> at <paramref name="scale"/>.</summary>
    static List<SpriteLayer> SceneLayers(AssetCatalogue assets, AreaLayout layout, int state, Vector2 centre, float scale)
    {
        var layers = new List<SpriteLayer>
        {
            new(layout.RoomPicture, -centre * scale, NativeSize(assets, layout.RoomPicture) * scale),
        };
        foreach (var entry in DrawingOrder(layout))
        {
            if (entry.Position is { } p)
            {
                var position = layout.Positions[p - 1];
                for (var k = 0; k < position.Parts.Count; k++)
                {
                    var address = layout.PartPicture(p, k, state);
                    layers.Add(new(address, (position.Parts[k] - centre) * scale, NativeSize(assets, address) * scale));
                }
            }
            else if (entry.Character is { } c)
            {
                var address = AreaLayout.CharacterPicture(c.Index);
                var size = NativeSize(assets, address);
                layers.Add(new(address, (c.At + new Vector2(0, size.Y / 2) - centre) * scale, size * scale, c.FaceLeft));
            }
        }
        return layers;
    }

    /// <summary>The restored look of a position, all its parts, fitted into the icon's box.</summary>
    static List<SpriteLayer> IconLayers(AssetCatalogue assets, AreaLayout layout, int p)
    {
        var position = layout.Positions[p - 1];
        var parts = Enumerable.Range(0, position.Parts.Count)
            .Select(k => (Address: layout.PartPicture(p, k, 1), At: position.Parts[k],
                Size: NativeSize(assets, layout.PartPicture(p, k, 1))))
            .ToList();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (_, at, size) in parts)
        {
            min = Vector2.Min(min, at - size / 2);
            max = Vector2.Max(max, at + size / 2);
        }
        var extent = max - min;
        var scale = extent.X > 0 && extent.Y > 0 ? IconBox / MathF.Max(extent.X, extent.Y) : 1;
        var middle = (min + max) / 2;
        return [.. parts.Select(part => new SpriteLayer(part.Address, (part.At - middle) * scale, part.Size * scale))];
    }

    /// <summary>Positions (1-based) and characters by their drawing order, table order among equals.</summary>
    static IEnumerable<(int? Position, AreaCharacter? Character)> DrawingOrder(AreaLayout layout)
    {
        var entries = layout.Positions.Select((p, i) => (Z: p.Z, Order: i, Position: (int?)(i + 1), Character: (AreaCharacter?)null))
            .Concat(layout.Characters.Select((c, i) => (c.Z, Order: 1000 + i, Position: (int?)null, Character: (AreaCharacter?)c)));
        return entries.OrderBy(e => e.Z).ThenBy(e => e.Order).Select(e => (e.Position, e.Character));
    }

    /// <summary>The area template: the room, one holder a position with its part parents and button anchor, and the
    /// characters with their click targets.</summary>
    static Node Area(AreaLayout layout)
    {
        var root = new Node(DecorationModel.GetAreaNameById(layout.AreaId)) { Size = FullSize };
        var area = new DecorationArea { areaId = layout.AreaId, audioForCharacterActiveAnim = [.. layout.Sounds] };
        root.AddComponent(area);
        root.Add(new Node("Room") { Size = FullSize }.With(new Picture { Address = layout.RoomPicture }));
        var positions = new DecorationObject?[layout.Positions.Count];
        foreach (var (p, character) in DrawingOrder(layout))
        {
            if (p is { } number) positions[number - 1] = Position(root, layout, number);
            else if (character is not null) root.Add(Character(character));
        }
        area.decorationObjects.AddRange(positions);
        return root;
    }

    static DecorationObject Position(Node root, AreaLayout layout, int p)
    {
        var data = layout.Positions[p - 1];
        var holder = new Node("Position" + p.ToString(CultureInfo.InvariantCulture)) { Size = Vector2.Zero };
        root.Add(holder);
        var parents = new Node[data.Parts.Count];
        for (var k = 0; k < parents.Length; k++)
        {
            parents[k] = new Node("Part" + (k + 1).ToString(CultureInfo.InvariantCulture))
            {
                Size = Vector2.Zero,
                Position = data.Parts[k],
            };
            holder.Add(parents[k]);
        }
        var button = new Node("UnlockBtnPos") { Size = Vector2.Zero, Position = data.ButtonAt };
        holder.Add(button);
        var position = new DecorationObject { upgradeEffect = data.Effect, unlockBtnPos = button, animParents = parents };
        holder.AddComponent(position);
        return position;
    }

    /// <summary>A person of the story standing in the area: a breathing idle and a tap to talk.</summary>
    static Node Character(AreaCharacter character)
    {
        var address = AreaLayout.CharacterPicture(character.Index);
        var size = NativeSize(Runtime.Current.Assets, address, missing: new(200, 300));
        var node = new Node(AreaLayout.CharacterName(character.Index))
        {
            Size = size,
            Pivot = new(0.5f, 0),
            Position = character.At,
        };
        // Feet on the node's bottom edge, where the layout puts them.
        var body = new Node("Body") { Size = size, Anchor = new(0.5f, 0), Pivot = new(0.5f, 0) }
            .With(new Picture { Address = address, HitTarget = true });
        if (character.FaceLeft) body.Scale = new(-1, 1);
        node.Add(body);
        var facing = character.FaceLeft ? -1f : 1f;
        var idle = Clip.Build("idle", 2.4f).Looping()
            .ScaleXY("Body", (0, new Vector2(facing, 1)), (1.2f, new Vector2(facing * 1.02f, 0.985f), Ease.InOutSine),
                (2.4f, new Vector2(facing, 1), Ease.InOutSine));
        node.AddComponent(new ClipPlayer(idle) { PlayOnStart = "idle" });
        var anchor = new Node("BubbleAnchor") { Size = Vector2.Zero, Anchor = new(0.5f, 0), Position = new(0, size.Y + 30) };
        node.Add(anchor);
        var click = new DelayButton { SoundType = SoundType.None, BtnAnimType = BtnAnimType.None };
        body.AddComponent(click);
        node.AddComponent(new ClickToPlayDialog
        {
            characterIndex = character.Index,
            dialogBubblePosRef = anchor,
            clickArea = click,
            dialogFaceLeft = character.FaceLeft,
            useTriangleEdge = true,
        });
        return node;
    }

    /// <summary>One look of one part: its root carries the shine materials, its first child is what animates.</summary>
    static Node StateLook(AreaLayout layout, int p, int part, int state)
    {
        var data = layout.Positions[p - 1];
        var address = layout.PartPicture(p, part, state);
        var size = NativeSize(Runtime.Current.Assets, address, missing: new(100));
        var root = new Node(StateName(layout.AreaId, state, p, part, data.Parts.Count)) { Size = size };
        var target = new Node("Target") { Size = size }.With(new Picture { Address = address });
        root.Add(target);
        var template = new DecorationObjectTemplate();
        root.AddComponent(template);
        // A restored thing that makes a sound carries it on its first part, where the swap effects look for it.
        if (state == 1 && part == 0 && data.Ambient is { } ambient)
            root.AddComponent(new AutoPlaySound { soundName = ambient.Sound, playSoundInterval = ambient.Every });
        if (data.Effect == DecorationObjectUpgradeEffectType.CharacterSkeletonStyle_DisableEnable)
        {
            var anchor = new Node("DisappearAt") { Size = Vector2.Zero };
            root.Add(anchor);
            template.effectRootForSkeletonDisappear = anchor;
            root.AddComponent(new ClipPlayer(
                Clip.Build("idle", 2).Looping().Scale("Target", (0, 1), (1, 1.02f, Ease.InOutSine), (2, 1, Ease.InOutSine)),
                Clip.Build("active", 0.6f).Scale("Target", (0, 1), (0.2f, 1.1f, Ease.OutQuad), (0.6f, 1, Ease.OutBack))));
        }
        return root;
    }
}

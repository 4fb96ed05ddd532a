namespace Quillmere.Game.BlockPuzzle.Guide;

/// <summary>
/// The tutorial's pointing hand: a finger that presses on a piece, drags it to a place and lifts, over and over,
/// with a ring of light under the fingertip. The anchors mark the board's target and the tray's slots; the hand
/// moves in the space of its own parent.
/// </summary>
public sealed class GuideMask : Component
{
    /// <summary>Where the hand starts when it runs in from the side of the slot, before it presses.</summary>
    static readonly Vector2 RunInFrom = new(300, -200);

    public Node? boardPos { get; set; }
    public Node? blockTmpPos { get; set; }
    public Node? blockLeftPos { get; set; }
    public Node? blockCenterPos { get; set; }
    public Node? blockRightPos { get; set; }

    public string fingerUp { get; set; } = "BlockPuzzle[FingerUp]";
    public string fingerDown { get; set; } = "BlockPuzzle[FingerDown]";

    public Node? lightCircle { get; set; }
    public Node? finger { get; set; }
    public Node? imageFinger { get; set; }

    Vector2 _lightCirclePosition;
    Vector2 _vecImgFingerDefault;
    Sequence? _fingerSeq;
    Func<Sequence>? _rebuild;
    Node? _fingerParent;
    bool _stored;

    // Where the hand's picture stood when the running loop was built; a resumed loop starts from there again.
    Vector2 _builtImagePosition;
    Vector2 _builtImageScale = Vector2.One;

    /// <summary>The running hand, if any; kept while paused so that it can start again.</summary>
    public Sequence? FingerSequence => _fingerSeq;

    protected override void OnStart() => StoreDefaults();

    void StoreDefaults()
    {
        if (_stored) return;
        _stored = true;
        if (lightCircle is not null) _lightCirclePosition = lightCircle.Position;
        if (imageFinger is not null) _vecImgFingerDefault = imageFinger.Position;
        _fingerParent = finger?.Parent;
    }

    /// <summary>The hand runs in, presses the piece at <paramref name="fromRT"/>, drags it to <paramref name="toRT"/> and lifts.</summary>
    public void ShowFirstGameGuide(Node fromRT, Node toRT, Vector3 fromOffset, Vector3 toOffset)
        => Show(() => FirstGameSequence(LocalOf(fromRT, fromOffset), LocalOf(toRT, toOffset)));

    /// <summary>The hand presses the last piece at <paramref name="fromRT"/> and drags it to the hold slot at <paramref name="toRT"/>.</summary>
    public void ShowTempBoxTip(Node fromRT, Node toRT, Vector3 fromOffset, Vector3 toOffset)
        => Show(() => TempBoxSequence(LocalOf(fromRT, fromOffset), LocalOf(toRT, toOffset)));

    public void StopFinger()
    {
        if (_fingerSeq is null) return;
        _fingerSeq.Kill();
        _fingerSeq = null;
        _rebuild = null;
        finger?.SetActive(false);
    }

    public void PauseFinger()
    {
        if (_fingerSeq is null) return;
        _fingerSeq.Pause();
        finger?.SetActive(false);
    }

    /// <summary>Starts the hand again from the beginning of its loop.</summary>
    public void ResumeFinger()
    {
        if (_fingerSeq is null || _rebuild is null) return;
        _fingerSeq.Kill();
        if (imageFinger is not null)
        {
            imageFinger.Position = _builtImagePosition;
            imageFinger.Scale = _builtImageScale;
        }
        finger?.SetActive(true);
        _fingerSeq = _rebuild();
    }

    /// <summary>An anchor's place in the space of the finger's parent, moved by an offset.</summary>
    Vector2 LocalOf(Node anchor, Vector3 offset)
    {
        StoreDefaults();
        var world = anchor.WorldPosition;
        var local = _fingerParent is null ? world : _fingerParent.ToLocal(world);
        return local + new Vector2(offset.X, offset.Y);
    }

    void Show(Func<Sequence> build)
    {
        StoreDefaults();
        if (finger is null || imageFinger is null) return;
        _fingerSeq?.Kill();
        finger.SetActive(true);
        lightCircle?.SetActive(false);
        _builtImagePosition = imageFinger.Position;
        _builtImageScale = imageFinger.Scale;
        _rebuild = build;
        _fingerSeq = build();
    }

    void SetSprite(string address)
    {
        if (imageFinger?.GetComponent<Picture>() is { } picture) picture.Address = address;
    }

    void ResetLight(float alpha = 0)
    {
        if (lightCircle is null) return;
        lightCircle.Alpha = alpha;
        lightCircle.Scale = new Vector2(0.1f);
    }

    Sequence FirstGameSequence(Vector2 from, Vector2 to)
    {
        var hand = finger!;
        var image = imageFinger!;
        var seq = Tweens.Sequence(hand);
        seq.AppendCallback(() =>
        {
            hand.Position = from + RunInFrom;
            SetSprite(fingerUp);
        });
        seq.Append(hand.MoveTo(from, 0.5f));
        seq.Append(image.ScaleTo(0.95f, 0.05f));
        seq.AppendCallback(() =>
        {
            SetSprite(fingerDown);
            image.Position = _vecImgFingerDefault;
        });
        seq.Append(image.ScaleTo(0.9f, 0.05f));
        seq.Insert(0.55f, image.MoveTo(_vecImgFingerDefault + new Vector2(-3, -5), 0.2f));
        if (lightCircle is { } light)
        {
            seq.AppendCallback(() =>
            {
                light.Position = _lightCirclePosition;
                ResetLight();
                light.SetActive(true);
            });
            seq.Append(light.FadeTo(1, 0.5f));
            seq.Join(light.ScaleTo(1, 0.8f));
        }
        seq.AppendInterval(0.5f);
        seq.AppendCallback(() => ResetLight());
        seq.Append(hand.MoveTo(to, 0.8f));
        seq.Join(image.ScaleTo(1, 0.1f));
        if (lightCircle is { } glow)
        {
            seq.AppendCallback(() => ResetLight());
            seq.Append(glow.FadeTo(0.9f, 0.8f));
            seq.Join(glow.ScaleTo(1, 0.8f));
        }
        seq.AppendCallback(() => SetSprite(fingerUp));
        seq.Append(image.MoveTo(_vecImgFingerDefault + new Vector2(1, -1), 0.2f));
        seq.AppendInterval(0.8f);
        seq.AppendCallback(() =>
        {
            ResetLight();
            hand.Position = from;
        });
        return seq.SetLoops(-1);
    }

    Sequence TempBoxSequence(Vector2 from, Vector2 to)
    {
        var hand = finger!;
        var image = imageFinger!;
        var rest = image.Position;
        var seq = Tweens.Sequence(hand);
        seq.AppendCallback(() =>
        {
            hand.Position = to;
            SetSprite(fingerUp);
        });
        seq.Append(hand.MoveTo(from, 0.5f));
        seq.Append(image.ScaleTo(0.95f, 0.05f));
        seq.AppendCallback(() => SetSprite(fingerDown));
        seq.Append(image.ScaleTo(0.9f, 0.05f));
        seq.Insert(0.55f, image.MoveTo(rest + new Vector2(-3, -5), 0.2f));
        seq.AppendInterval(0.5f);
        seq.Append(hand.MoveTo(to, 0.8f));
        seq.Join(image.ScaleTo(1, 0.1f));
        seq.Append(image.MoveTo(rest + new Vector2(1, 5), 0.2f));
        seq.AppendInterval(0.8f);
        return seq.SetLoops(-1);
    }
}

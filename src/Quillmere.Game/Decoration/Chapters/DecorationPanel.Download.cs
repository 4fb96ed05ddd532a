using System.Globalization;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Chapters;

/// <summary>
/// The card's side of the area downloads: only the area to fetch next gets a download button, in place of the help
/// button; a chapter whose area is missing otherwise can be neither decorated nor looked at from the list.
/// </summary>
public sealed partial class DecorationPanel
{
    public const string DownloadTag = "Foreground";
    public const int DownloadPriority = 100;

    /// <summary>Seconds the arrows take to bob up, and the height they reach.</summary>
    const float ArrowSeconds = 1, ArrowRise = 60;

    public void RefreshBtnStatusByDownload()
    {
        DownloadBtn?.Node.SetActive(false);
        SetLook(viewButton, ViewBtn_Effect, ViewBtn_Text, usable: true);
        ShowDownloadArrowGO(false);
        Downloading_Slider?.Node.SetActive(false);
        if (isHaveAsset) return;
        var downloading = DecorationViewPanel.RecordCurDownloadName == areaName && GameManager.Download.IsDownloading(areaName);
        SetDownloadBtnStatus(isHaveAsset, isCurNeedDownloadArea, downloading);
    }

    public void SetDownloadBtnStatus(bool have, bool need, bool downloading)
    {
        SetLook(viewButton, ViewBtn_Effect, ViewBtn_Text, usable: have || need);
        if (!need)
        {
            DownloadBtn?.Node.SetActive(false);
            return;
        }
        helpButton?.Node.SetActive(false);
        DownloadBtn?.Node.SetActive(true);
        SetLook(DownloadBtn, DownloadBtn_Effect, Download_Text, usable: !downloading);
        Downloading_Slider?.Node.SetActive(downloading);
        if (!downloading) ShowDownloadArrowGO(true);
        if (DownloadBtn is not null) EngineUtility.SetBtnEvent(DownloadBtn, OnDownloadClick);
    }

    /// <summary>A usable button is green and takes taps; one that is not is grey and inert.</summary>
    static void SetLook(DelayButton? button, ColourEffect? effect, LocalizedText? text, bool usable)
    {
        if (button is not null) button.Interactable = usable;
        effect?.Set(usable ? ColourEffectMode.None : ColourEffectMode.Grayscale, usable ? 0 : 1);
        text?.SetMaterialPreset(usable ? MaterialPresetName.Btn_Green : MaterialPresetName.Btn_Grey);
    }

    void OnDownloadClick()
    {
        if (!GameServices.IsReachable)
        {
            GameManager.UI.ShowUIForm<DownloadFailPanel>(null, null,
                (Action)(() => GameManager.UI.HideUIForm<DownloadFailPanel>()));
            return;
        }
        DecorationViewPanel.RecordCurDownloadName = areaName;
        StartDownload();
    }

    void StartDownload()
    {
        GameManager.Download.AddDownload(areaName, DownloadTag, DownloadPriority);
        try
        {
            ShowDownloadArrowGO(false);
            SetLook(DownloadBtn, DownloadBtn_Effect, Download_Text, usable: false);
        }
        catch (Exception)
        {
            // A button half changed still shows the download under way; the progress events carry on.
        }
    }

    void OnDownloadUpdate(object? sender, GameEventArgs e)
    {
        if (e is DownloadUpdateEventArgs update && update.DownloadKey == areaName) ShowDownloadingSlider(update.Percent);
    }

    void OnDownloadSuccess(object? sender, GameEventArgs e)
    {
        if (e is DownloadSuccessEventArgs success) RefreshUIByDownload(success.DownloadKey, true);
    }

    void OnDownloadFailure(object? sender, GameEventArgs e)
    {
        if (e is DownloadFailureEventArgs failure) RefreshUIByDownload(failure.DownloadKey, false);
    }

    /// <summary>The bar and its percentage follow a download started from this card; a full bar opens the card.</summary>
    public void ShowDownloadingSlider(float percent)
    {
        if (DecorationViewPanel.RecordCurDownloadName != areaName) return;
        try
        {
            if (Downloading_Slider is { } bar)
            {
                bar.Node.SetActive(true);
                bar.Value = percent;
            }
            if (Downloading_Text is not null)
                Downloading_Text.Text = ((int)(percent * 100)).ToString(CultureInfo.InvariantCulture) + "%";
            if (percent >= 1 && DownloadBtn is { Node.ActiveInHierarchy: true })
            {
                DownloadBtn.Node.SetActive(false);
                InitializePanel(currentAreaId);
            }
        }
        catch (Exception)
        {
            // The bar is only a view of the download; the success event sets the card right.
        }
    }

    void RefreshUIByDownload(string? key, bool success)
    {
        if (key != areaName) return;
        ShowDownloadArrowGO(false);
        InitializePanel(currentAreaId);
        if (success) return;
        GameManager.UI.ShowUIForm<DownloadFailPanel>(null, null, (Action)(() =>
        {
            if (IsDestroyed || !Node.ActiveInHierarchy || !isCurNeedDownloadArea) return;
            StartDownload();
        }));
    }

    // The bobbing arrows over the help and download buttons.

    public void ShowArrowGO() => Bob(arrowGOOnButton);

    public void HideArrowGO() => arrowGOOnButton?.SetActive(false);

    public void ShowDownloadArrowGO(bool shown)
    {
        if (DownloadArrow is not { } arrow) return;
        if (shown)
        {
            Bob(arrow);
            return;
        }
        arrow.KillTweens();
        arrow.SetActive(false);
    }

    static void Bob(Node? arrow)
    {
        if (arrow is null) return;
        arrow.KillTweens();
        arrow.SetActive(true);
        arrow.Position = Vector2.Zero;
        arrow.MoveYTo(ArrowRise, ArrowSeconds).SetLoops(-1, LoopKind.Yoyo);
    }
}

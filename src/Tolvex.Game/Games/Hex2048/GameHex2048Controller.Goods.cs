/*
 * Sells two board helpers, a knock that removes one tile and a swap that exchanges two, and offers
 * coins for a video. OpenGoods checks the balance and shows the panel, OnGoodsTouchOn turns board
 * taps into a strike or a pair, and DoKnockBlock or DoSwapBlocks takes the coins, changes the
 * model, saves it and starts the resulting chain. currentGoods says which helper is open,
 * swapBlocks holds the first tile of a pair, and canOperate blocks taps while a purchase plays
 * out. ResetGoods closes the panel but leaves canOperate alone, so its callers must restore it
 * where they had cleared it.
 */
namespace Tolvex.Game.Games.Hex2048;

// The knock and swap goods, and coins for a video.
public sealed partial class GameHex2048Controller
{
    public const string KNOCK_TITLE = "Knock Block";
    public const string KNOCK_DESC = "Tap a number to remove.";
    public const string SWAP_TITLE = "Swap Blocks";
    public const string SWAP_DESC = "Choose 2 blocks to swap";
    public const string NOT_ENOUGH_KNOCK = "Not enought coins!";
    public const string NOT_ENOUGH_SWAP = "Not enough coins!";
    public const string ADS_NOT_READY = "Ads not ready...";
    public const int WATCH_COINS = 100;

    public GameObject? goodsLayer;
    public GameObject? useGoodsLayer;
    public Text? goodsTitle;
    public Text? goodsDesc;
    public GameObject? btnGoodsKnock;
    public GameObject? btnGoodsSwap;
    public GameObject? goodsHammerLayer;
    /// <summary>
    /// This hammer swings in the hint loop while a knock is being chosen; goodsHammer4Knock is the
    /// separate one that strikes the tapped tile.
    /// </summary>
    public GameObject? goodsHammer;
    public GameObject? goodsHammer4Knock;
    public GameObject? goodsSwapLayer;
    /// <summary>
    /// NONE means that no helper is open. It is set back before a purchase is carried out, not
    /// after its chain.
    /// </summary>
    public HexGoodsType currentGoods = HexGoodsType.NONE;
    /// <summary>
    /// Between taps this holds either nothing or the one tile picked first; the second tile goes
    /// straight to DoSwapBlocks and is not added.
    /// </summary>
    public List<HexBlockSc> swapBlocks = new();

    public static int KnockPrice => UtilsHex.GOODS_PRICE[HexGoodsType.KNOCK];

    public static int SwapPrice => UtilsHex.GOODS_PRICE[HexGoodsType.SWAP];

    public void InitGoods()
    {
        SetPrice(btnGoodsKnock, KnockPrice);
        SetPrice(btnGoodsSwap, SwapPrice);
    }

    public void UpdateRewardedVideoBtn()
    {
        if (btnWatchAd == null)
        {
            return;
        }

        GameObject? icon = btnWatchAd.Find("AdIcon");
        if (icon != null)
        {
            // The loop rests for one second, then shakes the icon for one second, and is tied to
            // the icon as its target.
            TweenSequence seq = Tween.Sequence().SetLoops(-1, LoopType.Restart).SetTarget(icon);
            seq.AppendInterval(1f);
            seq.Append(icon.TweenPunchRotation(20f, 1f, 5, 1f));
        }

        Text? count = btnWatchAd.Find("Count")?.GetComponent<Text>();
        if (count != null)
        {
            count.Value = "+" + WATCH_COINS.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnClickGoodsKnock() => OpenGoods(HexGoodsType.KNOCK);

    public void OnClickGoodsSwap() => OpenGoods(HexGoodsType.SWAP);

    public void OnCancelGoods()
    {
        // A strike or a swap under way finishes by itself.
        if (!canOperate)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        ResetGoods();
    }

    public void ShowWatchDialog()
    {
        if (dialogLayer != null)
        {
            DialogWatchAd.Create(dialogLayer, this);
        }
    }

    /// <summary>
    /// Both hints are stopped first, so only one can show and a second call does not stack another
    /// loop on the hammer. One round takes 0.8 seconds: a 0.5-second swing from -25 to 25 degrees
    /// and a 0.3-second rest, after which the callback snaps the hammer back.
    /// </summary>
    public void StartKnockAnimation()
    {
        StopKnockAnimation();
        StopSwapAnimation();
        if (goodsHammerLayer == null || goodsHammer == null)
        {
            return;
        }

        goodsHammerLayer.SetActive(true);
        TweenSequence seq = Tween.Sequence().SetId(goodsHammer.InstanceId).SetLoops(-1, LoopType.Restart).SetTarget(goodsHammer);
        seq.AppendCallback(() => goodsHammer.LocalRotation = -25f);
        seq.Append(goodsHammer.TweenRotate(25f, 0.5f));
        seq.AppendInterval(0.3f);
    }

    public void StopKnockAnimation()
    {
        if (goodsHammer != null)
        {
            // The id must match the one StartKnockAnimation gives its sequence, or the endless
            // loop would run on behind the hidden layer.
            Tween.Kill(goodsHammer.InstanceId);
        }

        goodsHammerLayer?.SetActive(false);
    }

    public void StartSwapAnimation()
    {
        StopKnockAnimation();
        StopSwapAnimation();
        if (goodsSwapLayer == null)
        {
            return;
        }

        goodsSwapLayer.SetActive(true);
        // The two hint blocks get mirrored paths, so they trade places: one goes from (-30, 50) to
        // (30, -50) while the other goes the opposite way.
        SwapHint(goodsSwapLayer.Find("Block1"), new Vector2(-30f, 50f), new Vector2(30f, -50f));
        SwapHint(goodsSwapLayer.Find("Block2"), new Vector2(30f, -50f), new Vector2(-30f, 50f));
    }

    public void StopSwapAnimation()
    {
        if (goodsSwapLayer == null)
        {
            return;
        }

        foreach (string name in new[] { "Block1", "Block2" })
        {
            GameObject? b = goodsSwapLayer.Find(name);
            if (b != null)
            {
                // SwapHint uses each block's instance id for its loop, so the loops are ended
                // block by block before the layer is hidden.
                Tween.Kill(b.InstanceId);
            }
        }

        goodsSwapLayer.SetActive(false);
    }

    /// <summary>A tap on a board cell while a good is open (mapped by the goods panel's listener).</summary>
    public void OnGoodsTouchOn(Coords coords)
    {
        // One strike or one swap per purchase: from the tap that starts it until its chain ends, taps do nothing.
        if (!canOperate)
        {
            return;
        }

        HexBlockSc? tile = GetBlock(coords.row, coords.col);
        // A tap on an empty cell is ignored and leaves the helper open.
        if (tile == null)
        {
            return;
        }

        switch (currentGoods)
        {
            case HexGoodsType.SWAP:
                AudioManager.Instance?.PlayMerge(4);
                // The first tap marks a tile and waits. A second tap on the same tile only takes
                // the mark off, while a tap on another tile swaps the two. With A marked, tapping
                // A leaves nothing picked, and tapping B calls DoSwapBlocks(A, B).
                if (swapBlocks.Count == 0)
                {
                    tile.OnSelected();
                    swapBlocks.Add(tile);
                    return;
                }

                HexBlockSc picked = swapBlocks[0];
                picked.UnSelect();
                swapBlocks.Clear();
                if (picked != tile)
                {
                    DoSwapBlocks(picked, tile);
                }

                return;
            case HexGoodsType.KNOCK:
                // Input is locked before the hammer starts, because the coins are taken only when
                // the swing ends and another tap in between would begin a second strike.
                canOperate = false;
                StrikeAt(tile);
                return;
            default:
                ResetGoods();
                return;
        }
    }

    /// <summary>
    /// Runs at the end of the strike, or at once when there is no strike hammer. The tile is looked
    /// up again by id because the tap lies some time back. Both paths that charge nothing set
    /// canOperate again; the paid path leaves it off and hands over to PlayResolvedMove.
    /// </summary>
    public void DoKnockBlock(HexBlockSc block2Knock)
    {
        AudioManager.Instance?.PlayDropHit();
        goodsHammer4Knock?.SetActive(false);
        currentGoods = HexGoodsType.NONE;
        HexTile? tile = game.Board.FindById(block2Knock.tileId);
        if (tile == null || block2Knock.IsDestroyed)
        {
            // The tile went while the hammer swung: nothing is charged.
            ResetGoods();
            canOperate = true;
            return;
        }

        if (UserData.UseCoin(KnockPrice))
        {
            RefreshCoinAmount();
            // The effect needs the view's position, so it is started before the view is destroyed.
            // The view also leaves tileViews before the model resolves the knock, so the chain
            // finds no entry for the removed tile.
            ShowMergeEffect(block2Knock.GameObject.LocalPosition, UtilsHex.GetColorOfNumber(tile.power));
            tileViews.Remove(tile.id);
            block2Knock.GameObject.DestroyNow();
            game.Knock(tile);
            SaveBoardAndShape();
            ResetGoods();
            PlayResolvedMove();
            return;
        }

        ShowMessage(NOT_ENOUGH_KNOCK);
        ResetGoods();
        canOperate = true;
    }

    public void DoSwapBlocks(HexBlockSc b1, HexBlockSc b2)
    {
        AudioManager.Instance?.PlayShoot();
        goodsSwapLayer?.SetActive(false);
        StopSwapAnimation();
        currentGoods = HexGoodsType.NONE;
        HexTile? t1 = game.Board.FindById(b1.tileId);
        HexTile? t2 = game.Board.FindById(b2.tileId);
        // UseCoin comes last in the condition, so a missing tile ends the test before any coins
        // are taken. The message is shown only when both tiles exist, which means that the payment
        // failed. canOperate has not been cleared yet, so this exit has nothing to restore.
        if (t1 == null || t2 == null || !UserData.UseCoin(SwapPrice))
        {
            if (t1 != null && t2 != null)
            {
                ShowMessage(NOT_ENOUGH_SWAP);
            }

            ResetGoods();
            return;
        }

        canOperate = false;
        RefreshCoinAmount();
        game.Swap(t1, t2);
        SaveBoardAndShape();
        // The views keep their tile ids, so tileViews needs no change. Each one takes its new
        // cell, name and merge priority from its own tile after the model's swap, then slides
        // there in 0.5 seconds.
        foreach ((HexBlockSc view, HexTile t) in new[] { (b1, t1), (b2, t2) })
        {
            view.GameObject.SetAsLastSibling();
            view.SetCoords(t.Coords);
            view.mergePriority = t.mergePriority;
            view.GameObject.Name = GetGridName(t.row, t.col);
            view.GameObject.TweenLocalMove(UtilsHex.GetBlockPos(t.row, t.col), 0.5f).SetTarget(view.GameObject);
        }

        ResetGoods();
        PlayResolvedMove();
    }

    public void UnSelectAllBlocks()
    {
        foreach (HexBlockSc b in swapBlocks)
        {
            // A picked tile's view may have been destroyed in the meantime; it is skipped, but
            // still dropped from the list.
            if (!b.IsDestroyed)
            {
                b.UnSelect();
            }
        }

        swapBlocks.Clear();
    }

    public void ResetGoods()
    {
        SetHeaderAlpha(1f);
        currentGoods = HexGoodsType.NONE;
        StopKnockAnimation();
        StopSwapAnimation();
        UnSelectAllBlocks();
        if (useGoodsLayer != null)
        {
            CanvasGroup? group = useGoodsLayer.GetComponent<CanvasGroup>();
            if (group != null)
            {
                // The fade-in from OpenGoods runs under this id. It is killed before the alpha is
                // set, or it would go on raising the alpha of the closed panel.
                Tween.Kill(group.GameObject.InstanceId);
                group.Alpha = 0f;
            }

            useGoodsLayer.SetActive(false);
        }
    }

    public void OnClickWatchCoin()
    {
        if (!canOperate)
        {
            return;
        }

        if (AdsManager.IsRewardedAdReady())
        {
            // The flag is raised before the ad call, so it is already set if a callback arrives
            // during that call.
            playingAds = true;
            AdsManager.ShowRewardedAd(this);
        }
        else
        {
            AudioManager.Instance?.PlayClick();
            ShowMessage(ADS_NOT_READY);
        }
    }

    public IEnumerator GiveCoinBonusWithDelay(float delay)
    {
        // The bonus waits until the game has focus again and then for the delay, so that its
        // dialog does not open while the player is still away from the game.
        yield return new WaitUntil(static () => Tolvex.Engine.Hosting.Application.IsFocused);
        yield return new WaitForSeconds(delay);
        GiveCoinBonus(Vector2.Zero, WATCH_COINS, false);
    }

    private void OpenGoods(HexGoodsType goods)
    {
        if (!canOperate || guideMode)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        // This only checks the balance and takes nothing; a player who is short of coins is
        // offered the video instead of the panel. The charge comes later, in DoKnockBlock or
        // DoSwapBlocks, which can still refuse.
        if (UserData.coinAmount < UtilsHex.GOODS_PRICE[goods])
        {
            ShowWatchDialog();
            return;
        }

        // The header is hidden while a helper is open, and ResetGoods shows it again on the way
        // out.
        SetHeaderAlpha(0f);
        currentGoods = goods;
        if (useGoodsLayer != null)
        {
            useGoodsLayer.SetActive(true);
            CanvasGroup? group = useGoodsLayer.GetComponent<CanvasGroup>();
            if (group != null)
            {
                group.Alpha = 0f;
                group.TweenAlpha(1f, 0.5f).SetId(group.GameObject.InstanceId);
            }
        }

        if (goods == HexGoodsType.KNOCK)
        {
            SetGoodsTexts(KNOCK_TITLE, KNOCK_DESC);
            StartKnockAnimation();
        }
        else
        {
            SetGoodsTexts(SWAP_TITLE, SWAP_DESC);
            swapBlocks.Clear();
            StartSwapAnimation();
        }
    }

    private void StrikeAt(HexBlockSc tile)
    {
        goodsHammerLayer?.SetActive(false);
        // Without a strike hammer the knock still happens, just without the swing.
        if (goodsHammer4Knock == null)
        {
            DoKnockBlock(tile);
            return;
        }

        Vector2 at = tile.GameObject.LocalPosition;
        GameObject hammer = goodsHammer4Knock;
        hammer.SetActive(true);
        hammer.SetAsLastSibling();
        hammer.LocalPosition = new Vector2(at.X + 120f, at.Y - 15f);
        Tween.Kill(hammer.InstanceId);
        // The swing lasts 0.65 seconds: 0.2 to draw back to -45 degrees, 0.25 held, and 0.2 to
        // come down to 25. DoKnockBlock is the last step of the sequence, so killing it would
        // leave the strike unfinished and input locked.
        TweenSequence seq = Tween.Sequence().SetId(hammer.InstanceId).SetTarget(hammer);
        seq.AppendCallback(() => hammer.LocalRotation = 0f);
        seq.Append(hammer.TweenRotate(-45f, 0.2f));
        seq.AppendInterval(0.25f);
        seq.Append(hammer.TweenRotate(25f, 0.2f).SetEase(Ease.OutExpo));
        seq.AppendCallback(() => DoKnockBlock(tile));
    }

    private void SetGoodsTexts(string title, string desc)
    {
        if (goodsTitle != null)
        {
            goodsTitle.Value = title;
        }

        if (goodsDesc != null)
        {
            goodsDesc.Value = desc;
        }
    }

    private static void SetPrice(GameObject? button, int price)
    {
        // A missing button, label object or Text component leaves the price unset without an
        // error.
        Text? label = button?.Find("LabelPrice")?.GetComponent<Text>();
        if (label != null)
        {
            label.Value = "\u00d7" + price.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void SwapHint(GameObject? block, Vector2 from, Vector2 to)
    {
        if (block == null)
        {
            return;
        }

        TweenSequence seq = Tween.Sequence().SetId(block.InstanceId).SetLoops(-1, LoopType.Restart).SetTarget(block);
        // Each round first puts the block back at its start; without this the second round would
        // move from the end point to itself.
        seq.AppendCallback(() => block.LocalPosition = from);
        seq.Append(block.TweenLocalMove(to, 0.5f));
        seq.AppendInterval(0.3f);
    }
}

/*
 * Lets the player spend coins to undo a shot, strike one block or swap two, and earn coins from a
 * video. Undo acts on its click. Hammer and swap only check the balance on the click, set
 * currentGoods and show the overlay; the coins go once taps arriving through OnGoodsTouchOn lead
 * to DoKnockBlock or DoSwapBlocks. Those two change the board model before the views, then start
 * CheckNextAction with gamePaused and resolving set. knockTarget locks goods input during the
 * swing, and ResetGoods is the shared way out of goods mode.
 */
using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Games.Shoot2048;

// The goods: hammer, swap and undo for coins, and coins for a video.
public sealed partial class Shoot2048Controller
{
    public const string HAMMER_TITLE = "Use Hammer";
    public const string HAMMER_DESC = "Tap a block to remove";
    public const string SWAP_TITLE = "Swap Blocks";
    public const string SWAP_DESC = "Choose 2 blocks to swap";
    public const string ADS_NOT_READY = "Ads not ready...";

    /// <summary>Seconds from a video's reward to its coins.</summary>
    public const float VIDEO_COIN_DELAY = 0.25f;

    // The block the swinging hammer will strike; the hammer is spent once the swing starts.
    private NumberShoot? knockTarget;

    /// <summary>True while the hammer swings toward its block.</summary>
    public bool IsKnocking => knockTarget != null;

    /// <summary>Goods work between merge loops while a block waits in the shooter, outside the tutorial and unpaused.</summary>
    public bool CanUseGoods() =>
        !gamePaused && !guideMode && !resolving && knockTarget == null
        && currentBlock != null && !currentBlock.IsDestroyed && currentBlock.blockStatus == BlockStatus.DROPPING;

    // ---- undo ---------------------------------------------------------------------------------

    /// <summary>The last shot, when it formed no group, goes back into the shooter for 75 coins; the waiting block comes next.</summary>
    public void OnClickGoodsUndo()
    {
        // The second test keeps undo off while a hammer or swap still waits for its target.
        if (!CanUseGoods() || currentGoods != GoodsType.NONE)
        {
            return;
        }

        // Nothing is charged unless the remembered block is still there to take back.
        NumberShoot? view = block4Undo;
        // The view must still stand for a piece on the board, and that piece must be the very one
        // the model remembers for undo. Otherwise only the button is refreshed.
        if (!IsLiveBoardBlock(view, out ShootPiece piece) || !ReferenceEquals(piece, board.UndoPiece))
        {
            StartCoroutine(UpdateUndoButton());
            return;
        }

        // Nothing on the board has changed yet, so a refused payment needs no rollback.
        if (!UserData.UseCoin(Shoot2048Config.PriceOf(GoodsType.UNDO)))
        {
            ShowWatch4CoinDialog();
            return;
        }

        AudioManager.Instance?.PlayMagic();
        RefreshCoinAmount();
        // Held until the block's 0.3 s flight ends in OnUndoComplete; CanUseGoods is false
        // meanwhile.
        gamePaused = true;
        NumberShoot waiting = currentBlock!;
        // The waiting power must be kept before its view is destroyed. With power 3 waiting and
        // power 5 taken back, the shooter holds 5 and nextPower is 3.
        nextPower = waiting.powerOf2;
        waiting.GameObject.DestroyNow();

        // The model and the view map both let go of the piece, and pieceId 0 cuts the view's link
        // to it, because the same object now serves as the shooter's block.
        board.TakeBack();
        views.Remove(piece.Id);
        NumberShoot back = view!;
        back.pieceId = 0;
        // Keeping the world position makes the flight start where the block stood on the board;
        // the tween then brings it to the container's origin.
        back.GameObject.SetParent(currentBlockContainer, worldPositionStays: true);
        back.GameObject.Name = "CurrentBlock";
        back.SetPriority(CombinePriority.DROP_BY_USER);
        // Row and column -1 name no board cell, and DROPPING is the status CanUseGoods requires of
        // the shooter's block.
        back.SetCoords(new Coords(-1, -1));
        back.blockStatus = BlockStatus.DROPPING;
        currentBlock = back;
        TweenSequence seq = Tween.Sequence().SetTarget(back.GameObject);
        seq.Append(back.GameObject.TweenLocalMove(Vector2.Zero, 0.3f));
        seq.AppendCallback(OnUndoComplete);
        if (nextBuffTimeLeft > 0f)
        {
            ShowNextBlock();
        }

        StartCoroutine(UpdateUndoButton());

        // Saved at once: a quit before the next round must not bring the shot back onto the board.
        WriteSave();
    }

    public void OnUndoComplete() => gamePaused = false;

    /// <summary>At the end of the frame the undo button shows whether there is a shot to take back.</summary>
    public IEnumerator UpdateUndoButton()
    {
        // Waiting lets the rest of this frame's board changes finish, so callers may start this
        // before or after their own updates.
        yield return WaitForEndOfFrame.Instance;
        NumberShoot? view = block4Undo;
        bool enabled = IsLiveBoardBlock(view, out _);
        Button? button = btnUndo?.GetComponent<Button>();
        if (button != null)
        {
            button.Interactable = enabled;
        }

        if (undoImageDisabled != null)
        {
            undoImageDisabled.Alpha = enabled ? 0f : 1f;
        }

        if (enabled && undoImage != null)
        {
            // An older tint still running would compete with the new one for the same colour.
            Tween.KillTarget(undoImage);
            undoImage.TweenColor(Shoot2048Utils.GetColorByPower(view!.powerOf2), 0.2f);
        }
    }

    // ---- hammer and swap ----------------------------------------------------------------------

    public void OnClickGoodsKnock()
    {
        if (!CanUseGoods())
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        // Only a check: the price is taken when the hammer strikes, so cancelling before a target
        // is tapped costs nothing.
        if (UserData.coinAmount < Shoot2048Config.PriceOf(GoodsType.KNOCK))
        {
            ShowWatch4CoinDialog();
            return;
        }

        EnterGoods(GoodsType.KNOCK, HAMMER_TITLE, HAMMER_DESC);
        StartKnockAnimation();
    }

    public void OnClickGoodsSwap()
    {
        if (!CanUseGoods())
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        if (UserData.coinAmount < Shoot2048Config.PriceOf(GoodsType.SWAP))
        {
            ShowWatch4CoinDialog();
            return;
        }

        EnterGoods(GoodsType.SWAP, SWAP_TITLE, SWAP_DESC);
        // Starts with an empty pair, so the next tap picks the first block.
        UnSelectAllBlocks();
        StartSwapAnimation();
    }

    /// <summary>
    /// Puts the controller into goods mode without charging: the aim goes, the good waits in
    /// currentGoods and the overlay fades in. The fade carries the overlay's id so that ResetGoods
    /// can kill it; left running, it would raise the alpha again after the reset.
    /// </summary>
    private void EnterGoods(GoodsType goods, string title, string desc)
    {
        HideAim();
        currentGoods = goods;
        if (goodsTitle != null)
        {
            goodsTitle.Value = title;
        }

        if (goodsDesc != null)
        {
            goodsDesc.Value = desc;
        }

        if (useGoodsLayer?.GetComponent<CanvasGroup>() is { } group)
        {
            useGoodsLayer.SetActive(true);
            Tween.Kill(useGoodsLayer.InstanceId);
            group.Alpha = 0f;
            group.TweenAlpha(1f, 0.5f).SetId(useGoodsLayer.InstanceId);
        }
    }

    /// <summary>A tap on the board while a good waits for its target.</summary>
    public void OnGoodsTouchOn(Coords coords)
    {
        // A swing under way has its target; a second tap changes nothing.
        if (knockTarget != null)
        {
            return;
        }

        // The game may have moved on since the good was chosen, so the conditions are tested
        // again; a good that no longer fits is dropped uncharged.
        if (currentGoods != GoodsType.NONE && (gamePaused || guideMode || resolving || currentBlock == null || currentBlock.IsDestroyed || currentBlock.blockStatus != BlockStatus.DROPPING))
        {
            ResetGoods();
            return;
        }

        NumberShoot? block = GetBlock(coords.row, coords.col);
        if (currentGoods == GoodsType.NONE)
        {
            ResetGoods();
            return;
        }

        // A tap on an empty cell leaves the good waiting, so the player can try again.
        if (block == null)
        {
            return;
        }

        if (currentGoods == GoodsType.SWAP)
        {
            // The first tap only marks a block. The second clears the mark and swaps if it hit a
            // different block; hitting the same one just undoes the choice, and the swap goes on
            // waiting with an empty pair.
            if (swapBlocks.Count == 0)
            {
                block.OnSelected();
                swapBlocks.Add(block);
                AudioManager.Instance?.PlayMerge(1);
                return;
            }

            NumberShoot first = swapBlocks[0];
            first.UnSelect();
            swapBlocks.Clear();
            if (first != block)
            {
                DoSwapBlocks(first, block);
            }

            return;
        }

        // The hammer: spent as the swing starts, so it strikes once.
        currentGoods = GoodsType.NONE;
        // From here until DoKnockBlock clears it, this field turns away further taps, cancelling
        // and the goods buttons.
        knockTarget = block;
        StopKnockAnimation();
        if (goodsHammer4Knock == null)
        {
            // Without a hammer object there is no swing to wait for, so the strike follows
            // directly.
            DoKnockBlock(block);
            return;
        }

        Vector2 p = block.GameObject.LocalPosition;
        GameObject hammer = goodsHammer4Knock;
        hammer.SetActive(true);
        // The hammer starts to the right of the block and a little below: for a block at (0, 100)
        // it stands at (192, 85).
        hammer.LocalPosition = new Vector2(p.X + 192f, p.Y - 15f);
        hammer.LocalRotation = 0f;
        TweenSequence seq = Tween.Sequence().SetId(hammer.InstanceId).SetTarget(hammer);
        // Wind-up 0.2 s, pause 0.25 s and blow 0.2 s put the strike 0.65 s after the tap.
        seq.Append(hammer.TweenRotate(-45f, 0.2f));
        seq.AppendInterval(0.25f);
        seq.Append(hammer.TweenRotate(25f, 0.2f).SetEase(Ease.OutExpo));
        seq.AppendCallback(() => DoKnockBlock(block));
    }

    /// <summary>The hammer strikes: 100 coins, and the block is crushed if it is still a block on the board.</summary>
    public void DoKnockBlock(NumberShoot block)
    {
        AudioManager.Instance?.PlayDropHit();
        goodsHammer4Knock?.SetActive(false);
        currentGoods = GoodsType.NONE;
        // Cleared before any test, so every outcome below unlocks the goods again.
        knockTarget = null;
        // The block is looked up afresh because the board may have changed during the swing;
        // payment comes only after this test.
        if (gamePaused || resolving || !IsLiveBoardBlock(block, out ShootPiece piece))
        {
            Log.Info("The hammer's block is gone; nothing was charged.");
            ResetGoods();
            return;
        }

        if (UserData.UseCoin(Shoot2048Config.PriceOf(GoodsType.KNOCK)))
        {
            RefreshCoinAmount();
            gamePaused = true;
            board.Knock(piece);
            // Once out of the map the view is no longer a board block, and it plays its crush on a
            // separate layer at the same place on screen.
            views.Remove(piece.Id);
            if (blockCrushingLayer != null)
            {
                block.GameObject.SetParent(blockCrushingLayer, worldPositionStays: true);
            }

            block.ShineAndCrush();
            // Both flags stay set when this method returns, which keeps goods off while
            // CheckNextAction waits out the 0.8 s crush.
            resolving = true;
            StartCoroutine(UpdateUndoButton());
            StartCoroutine(CheckNextAction(0.8f));
        }
        else
        {
            ShowWatch4CoinDialog();
        }

        ResetGoods();
    }

    /// <summary>The swap: 125 coins, the two blocks change cells and the loop tests both.</summary>
    public void DoSwapBlocks(NumberShoot b1, NumberShoot b2)
    {
        AudioManager.Instance?.PlayShoot();
        goodsSwapLayer?.SetActive(false);
        StopSwapAnimation();
        currentGoods = GoodsType.NONE;
        // Both blocks must pass before any coin is taken, so a half-valid pair costs nothing.
        if (!IsLiveBoardBlock(b1, out ShootPiece p1) || !IsLiveBoardBlock(b2, out ShootPiece p2))
        {
            ResetGoods();
            return;
        }

        if (UserData.UseCoin(Shoot2048Config.PriceOf(GoodsType.SWAP)))
        {
            RefreshCoinAmount();
            gamePaused = true;
            // The model swaps first; the loop below then reads each piece's new cell and brings
            // its view's coordinates, target row, name and position into line.
            board.Swap(p1, p2);
            foreach ((NumberShoot view, ShootPiece piece) in new[] { (b1, p1), (b2, p2) })
            {
                view.GameObject.SetAsLastSibling();
                view.SetCoords(piece.Coords);
                view.targetRow = piece.row;
                view.GameObject.Name = BlockName(piece.row, piece.col);
                view.GameObject.TweenLocalMove(Shoot2048Utils.GetBlockPos(piece.row, piece.col), 0.5f).SetTarget(view.GameObject);
            }

            resolving = true;
            StartCoroutine(UpdateUndoButton());
            // The 0.6 s wait outlasts the 0.5 s slide, so the blocks have arrived before the next
            // step.
            StartCoroutine(CheckNextAction(0.6f));
        }
        else
        {
            ShowWatch4CoinDialog();
        }

        ResetGoods();
    }

    public void StartKnockAnimation()
    {
        // Both hints are stopped first, so a repeated call or a change of good leaves one loop
        // running. It must precede SetActive, since stopping also hides the layer.
        StopKnockAnimation();
        StopSwapAnimation();
        if (goodsHammerLayer == null || goodsHammer == null)
        {
            return;
        }

        goodsHammerLayer.SetActive(true);
        GameObject hammer = goodsHammer;
        TweenSequence seq = Tween.Sequence().SetId(hammer.InstanceId).SetTarget(hammer).SetLoops(-1, LoopType.Restart);
        // Each pass of the endless loop resets the angle, swings for 0.5 s and rests for 0.3 s.
        seq.AppendCallback(() => hammer.LocalRotation = -25f);
        seq.Append(hammer.TweenRotate(25f, 0.5f));
        seq.AppendInterval(0.3f);
    }

    public void StopKnockAnimation()
    {
        if (goodsHammer != null)
        {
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
        // The two sample blocks trade corners: one goes from (-55, 55) to (55, -55), the other the
        // opposite way.
        foreach ((string name, Vector2 from, Vector2 to) in new[] { ("Block1", new Vector2(-55f, 55f), new Vector2(55f, -55f)), ("Block2", new Vector2(55f, -55f), new Vector2(-55f, 55f)) })
        {
            GameObject? b = goodsSwapLayer.Find(name);
            if (b == null)
            {
                continue;
            }

            TweenSequence seq = Tween.Sequence().SetId(b.InstanceId).SetTarget(b).SetLoops(-1, LoopType.Restart);
            seq.AppendCallback(() => b.LocalPosition = from);
            seq.Append(b.TweenLocalMove(to, 0.5f));
            seq.AppendInterval(0.3f);
        }
    }

    public void StopSwapAnimation()
    {
        if (goodsSwapLayer == null)
        {
            return;
        }

        foreach (string name in new[] { "Block1", "Block2" })
        {
            if (goodsSwapLayer.Find(name) is { } b)
            {
                // The loops have no end of their own, so hiding the layer is not enough; they are
                // killed by the same ids they were started with.
                Tween.Kill(b.InstanceId);
            }
        }

        goodsSwapLayer.SetActive(false);
    }

    /// <summary>Leaves goods mode: no good waits, the hints and the overlay go.</summary>
    public void ResetGoods()
    {
        // May be called repeatedly and when no good is waiting. It leaves gamePaused, resolving
        // and knockTarget alone, so the strike and the swap can call it after starting their
        // follow-up.
        currentGoods = GoodsType.NONE;
        StopKnockAnimation();
        StopSwapAnimation();
        UnSelectAllBlocks();
        if (useGoodsLayer != null)
        {
            Tween.Kill(useGoodsLayer.InstanceId);
            if (useGoodsLayer.GetComponent<CanvasGroup>() is { } group)
            {
                group.Alpha = 0f;
            }

            useGoodsLayer.SetActive(false);
        }
    }

    public void UnSelectAllBlocks()
    {
        foreach (NumberShoot b in swapBlocks)
        {
            // A marked block may have been destroyed since it was tapped; it is skipped but still
            // leaves the list.
            if (!b.IsDestroyed)
            {
                b.UnSelect();
            }
        }

        swapBlocks.Clear();
    }

    public void OnCancelGoods()
    {
        // Once the swing has started the strike will follow, so cancelling is ignored.
        if (knockTarget != null)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        ResetGoods();
    }

    // ---- coins for a video --------------------------------------------------------------------

    public void OnClickWatchCoin()
    {
        if (!CanUseGoods())
        {
            return;
        }

        if (AdsManager.IsRewardedAdReady())
        {
            playingAds = true;
            AdsManager.ShowRewardedAd(this);
        }
        else
        {
            AudioManager.Instance?.PlayClick();
            ShowMessage(ADS_NOT_READY);
        }
    }

    public void OnAdClosed()
    {
    }

    /// <summary>The video's 100 coins go into the store at once; the coin bonus shows them a moment later.</summary>
    public void OnAdComplete()
    {
        // The credit and the later display use the same constant, so the amount shown matches the
        // amount stored.
        DialogCoinBonus.CreditAhead(GameConfig.RV_COIN_REWARD);
        StartCoroutine(GiveCoinBonusWithDelay(VIDEO_COIN_DELAY));
    }

    public IEnumerator GiveCoinBonusWithDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        GiveCoinBonus(Vector2.Zero, GameConfig.RV_COIN_REWARD, false);
    }

    /// <summary>
    /// The common answer when the balance does not cover an undo, a hammer or a swap.
    /// </summary>
    public void ShowWatch4CoinDialog()
    {
        AudioManager.Instance?.PlayDialogOpen();
        if (dialogLayer != null)
        {
            DialogWatchAd.Create(dialogLayer, this);
        }
    }
}

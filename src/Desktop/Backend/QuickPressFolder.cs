namespace Varnhold.Desktop.Backend;

/// <summary>
/// One button or key as the game sees it. A press and release that both land between two frames leave the window's
/// state unchanged (a touchpad tap, a quick click at 60 fps), so such a press is reported down for one frame and up
/// the next, in that order.
/// </summary>
internal struct QuickPressFolder
{
    private bool _reported;
    private bool _pendingRelease;
    private int _queued;

    /// <summary>
    /// The state to report this frame, given the device's state now and whether a whole press (down and up again)
    /// was seen since the last frame.
    /// </summary>
    public bool Fold(bool downNow, bool wholePressSeen)
    {
        if (_pendingRelease)
        {
            // The release of the folded press comes first; a new hold shows from the next frame on.
            _pendingRelease = false;
            _reported = false;
            if (wholePressSeen)
            {
                _queued++;
            }
            return false;
        }
        if (downNow)
        {
            _queued = 0;
            _reported = true;
            return true;
        }
        if (!_reported && (wholePressSeen || _queued > 0))
        {
            if (!wholePressSeen)
            {
                _queued--;
            }
            _pendingRelease = true;
            _reported = true;
            return true;
        }
        _reported = false;
        return false;
    }
}

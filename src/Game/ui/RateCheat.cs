using System.Collections;
using NumberIsles.Sdk;

namespace NumberIsles;

/// <summary>
/// The rating panel: fewer than five stars light up and open a feedback field; five stars close it and start
/// the store's review flow, or open the store page where that flow cannot run.
/// </summary>
public sealed class RateCheat : Behaviour
{
    /// <summary>The store's web host; the page is its "/store/apps/details?id=" + the app's identifier.</summary>
    public static string StoreHost = "https://play.google.com";

    public GameObject TextInput = null!;
    public GameObject CheatPanel = null!;
    public GameObject[] StarOn = Array.Empty<GameObject>();
    /// <summary>Runs the review launch: it must outlive the panel, which five stars close at once.</summary>
    public Behaviour? launcher;

    private ReviewManager? _reviewManager;
    private ReviewInfo? _reviewInfo;
    private Coroutine? _startRequest;
    private bool _openedStore;

    protected override void Start() => _startRequest = StartCoroutine(InitReview(false));

    public void OnClickBelow5(int starcount)
    {
        TextInput.SetActive(true);
        for (int i = 0; i < starcount && i < StarOn.Length; i++) StarOn[i].SetActive(true);
    }

    public void Onclick5()
    {
        Debug.Log("FirebaseRemoteData.LEVEL_SHOW_RATE:level_show_rate");
        StartLaunch();
        TurnOff();
    }

    public void RateAndReview() => StartLaunch();

    public void OnShow() => gameObject.SetActive(true);

    public void TurnOff() => CheatPanel.SetActive(false);

    private void StartLaunch()
    {
        var host = launcher != null && launcher.isActiveAndEnabled ? launcher : this;
        host.StartCoroutine(LaunchReview());
    }

    private IEnumerator InitReview(bool force)
    {
        _reviewManager ??= new ReviewManager();
        var request = _reviewManager.RequestReviewFlow();
        while (!request.isDone) yield return null;
        if (request.error == null) _reviewInfo = request.result;
        else if (force) DirectlyOpen();
    }

    private IEnumerator LaunchReview()
    {
        _openedStore = false;
        if (_reviewInfo == null)
        {
            StopCoroutine(_startRequest);
            yield return InitReview(true);
        }
        _reviewManager ??= new ReviewManager();
        var launch = _reviewManager.LaunchReviewFlow(_reviewInfo);
        while (!launch.isDone) yield return null;
        _reviewInfo = null;
        // The forced request may have opened the page already: one press opens it once.
        if (launch.error != null && !_openedStore) DirectlyOpen();
    }

    private void DirectlyOpen()
    {
        _openedStore = true;
        Application.OpenURL(StoreHost + "/store/apps/details?id=" + Uri.EscapeDataString(Application.identifier));
    }
}

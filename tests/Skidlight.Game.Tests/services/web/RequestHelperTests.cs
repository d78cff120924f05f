/*
 * Runs RequestHelper against a loopback HTTP server and checks the outcome, progress and
 * cancellation of its GET and POST calls. A test opens a GameTestApp and, where an exchange is
 * wanted, a server whose handler scripts the reply; waits are bounded so that a hang fails the
 * test instead of blocking the run. Where timing matters, Recorder ties the two sides together: a
 * progress report from the client completes its Signal, and the server handler waits for that
 * before it goes on.
 */
using System.Text;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.services.web;

public class RequestHelperTests
{
    /// <summary>
    /// An upper limit, not an expected duration: it lies far above the 1 s request timeout used
    /// below, so a slow machine alone should not fail a test.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    static CancellationToken Test => TestContext.Current.CancellationToken;

    /// <summary>Hears progress on the thread that reports it, unlike a context-bound receiver.</summary>
    sealed class Recorder(Func<float, bool>? signalWhen = null) : IProgress<float>
    {
        /// <summary>
        /// Also serves as the lock object, since reports can arrive on another thread than the one
        /// that reads Values.
        /// </summary>
        readonly List<float> values = [];

        /// <summary>
        /// Continuations run asynchronously, so completing the signal inside Report does not run
        /// the waiting server handler on the reporting thread.
        /// </summary>
        public TaskCompletionSource Signal { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public float[] Values
        {
            get
            {
                // Copies under the lock, so a caller can sort or search the result while further
                // reports come in.
                lock (values)
                    return [.. values];
            }
        }

        public void Report(float value)
        {
            // Stored before the signal is raised, so whoever wakes on Signal finds the value that
            // raised it in Values.
            lock (values)
                values.Add(value);
            // Several reports may satisfy the predicate and a second SetResult would throw, hence
            // TrySetResult. Without a predicate the comparison is null == true, which is false,
            // and Signal stays open.
            if (signalWhen?.Invoke(value) == true)
                Signal.TrySetResult();
        }
    }

    /// <summary>
    /// Maps a case name to a server script. "too large" announces 9,000,000 bytes but sends no
    /// body, so the client has just the header to decide from; "silent" sends nothing until the
    /// server stops.
    /// </summary>
    static Func<HttpExchange, Task> Behaviour(string server) =>
        server switch
        {
            "ok" => x => x.Reply(200, "hello"),
            "status" => x => x.Reply(404, "missing"),
            "too large" => x => x.Write("HTTP/1.1 200 OK\r\nContent-Length: 9000000\r\nConnection: close\r\n\r\n"),
            "silent" => x => Task.Delay(Timeout.Infinite, x.Stop),
            _ => throw new ArgumentException(server),
        };

    /// <summary>
    /// The task completes normally in all five cases; a failure shows in Result and Error, not as
    /// an exception. The oversized reply keeps status 200 because its header arrived, while a
    /// timeout or a refused connection leaves 0.
    /// </summary>
    [Theory]
    [InlineData("ok", WebResult.Success, 200, "hello")]
    [InlineData("status", WebResult.HttpError, 404, "missing")]
    [InlineData("too large", WebResult.TooLarge, 200, "")]
    [InlineData("silent", WebResult.TimedOut, 0, "")]
    [InlineData("refused connection", WebResult.TransportError, 0, "")]
    public async Task A_request_completes_the_task_with_its_outcome_whether_or_not_it_succeeded(
        string server,
        WebResult result,
        int status,
        string text
    )
    {
        using var t = new GameTestApp();
        // Behaviour has no script for "refused connection" and would throw, so that case starts
        // the "ok" server and sends its request to a closed address instead.
        using var live = HttpExchange.Serve([], Behaviour(server == "refused connection" ? "ok" : server));
        var url = server == "refused connection" ? LoopbackServer.ClosedUrl("/") : live.Url("/level?id=3");

        var task = RequestHelper.GetAsync(url, timeout: 1);
        var request = await task.WaitAsync(Patience, Test);

        Assert.True(task.IsCompletedSuccessfully);
        Assert.True(request.isDone);
        Assert.Equal(result, request.Result);
        Assert.Equal(status, request.StatusCode);
        Assert.Equal(text, request.Text);
        Assert.Equal(result == WebResult.Success, request.Error is null);
        Assert.Equal(1f, request.Progress);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/save")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public async Task An_address_that_is_not_http_completes_the_task_at_the_first_check_without_sending(string url)
    {
        using var t = new GameTestApp();

        var task = RequestHelper.PostAsync(url, new WebForm().Add("cmd", "x"), null, CancellationToken.None);

        // Checked straight after the call with no await between, so the refusal must already be
        // decided when PostAsync returns.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(WebResult.Refused, (await task).Result);
    }

    [Fact]
    public async Task A_post_sends_its_form_and_a_get_with_a_form_sends_only_the_form_headers()
    {
        using var t = new GameTestApp();
        var exchanges = new List<HttpExchange>();
        using var server = HttpExchange.Serve(exchanges, x => x.Reply(200, "ok"));
        // The space and the ampersand make the encoding visible: they become + and %26, and
        // without the latter the value would split into two fields.
        var form = new WebForm().Add("cmd", "V3 get&rank").Add("game_id", 7);

        var post = RequestHelper.PostAsync(server.Url("/req"), form, null, CancellationToken.None);
        var get = RequestHelper.GetAsync(server.Url("/req"), form, null, CancellationToken.None);
        await Task.WhenAll(post, get).WaitAsync(Patience, Test);

        Assert.Equal(WebResult.Success, (await post).Result);
        Assert.Equal(WebResult.Success, (await get).Result);
        // The two requests run side by side and may arrive in either order, so they are told apart
        // by method; Single also fails if one was sent twice.
        var posted = exchanges.Single(x => x.Method == "POST");
        var got = exchanges.Single(x => x.Method == "GET");
        Assert.Equal("cmd=V3+get%26rank&game_id=7", Encoding.ASCII.GetString(posted.Body));
        Assert.StartsWith("application/x-www-form-urlencoded", posted.Headers["Content-Type"]);
        Assert.StartsWith("application/x-www-form-urlencoded", got.Headers["Content-Type"]);
        Assert.Equal(0, got.ContentLength);
        Assert.Empty(got.Body);
    }

    [Fact]
    public async Task A_get_reports_the_share_received_while_running_and_nothing_once_done()
    {
        using var t = new GameTestApp();
        var progress = new Recorder(v => v is > 0f and < 1f);
        using var server = HttpExchange.Serve([], async x =>
        {
            await x.Write("HTTP/1.1 200 OK\r\nContent-Length: 2000\r\nConnection: close\r\n\r\n");
            // Half of the 2000 announced bytes: a share reported from these lies above 0 and at
            // most at 0.5, which completes the signal.
            await x.Stream.WriteAsync(new byte[1000], x.Stop);
            // The rest waits until the task has reported the half, so the test never races the transfer.
            await progress.Signal.Task.WaitAsync(Patience, x.Stop);
            await x.Stream.WriteAsync(new byte[1000], x.Stop);
        });

        var request = await RequestHelper.GetAsync(server.Url("/"), progress).WaitAsync(Patience, Test);
        // Counted at completion and compared again 100 ms later, so a report that comes after the
        // end fails the test.
        var heard = progress.Values.Length;
        await Task.Delay(100, Test);

        Assert.Equal(2000, request.Bytes.Length);
        Assert.Contains(progress.Values, v => v is > 0f and < 1f);
        Assert.Equal(progress.Values.Order(), progress.Values);
        Assert.Equal(heard, progress.Values.Length);
    }

    [Fact]
    public async Task A_post_reports_the_share_of_its_form_sent()
    {
        using var t = new GameTestApp();
        var progress = new Recorder(v => v is > 0f and < 1f);
        // A small receive window and a body far larger than the loopback buffers hold the upload half-way.
        var exchanges = new List<HttpExchange>();
        using var server = HttpExchange.Serve(
            exchanges,
            async x =>
            {
                // Takes 64 KB of a body of about 16 MB and then stops reading, so the client can
                // report nothing but a partial share until the signal comes.
                await x.ReadBody(64 * 1024);
                await progress.Signal.Task.WaitAsync(Patience, x.Stop);
                await x.Reply(200, "stored");
            },
            receiveBufferBytes: 8 * 1024
        );
        var form = new WebForm().Add("save", new string('a', 16 * 1024 * 1024));

        var request = await RequestHelper
            .PostAsync(server.Url("/"), form, progress, CancellationToken.None)
            .WaitAsync(Patience, Test);

        Assert.Equal(WebResult.Success, request.Result);
        Assert.Equal("stored", request.Text);
        Assert.Contains(progress.Values, v => v is > 0f and < 1f);
        Assert.Equal(progress.Values.Order(), progress.Values);
        // The letter a needs no escaping, so the length is exact: 16,777,216 letters plus the 5
        // characters of "save=".
        Assert.Equal(16 * 1024 * 1024 + "save=".Length, exchanges.Single().Body.Length);
    }

    [Fact]
    public async Task Cancelling_ends_the_task_at_the_next_check_while_the_post_runs_on()
    {
        using var t = new GameTestApp();
        var arrived = new TaskCompletionSource<HttpExchange>(TaskCreationOptions.RunContinuationsAsynchronously);
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var server = HttpExchange.Serve([], async x =>
        {
            await x.ReadRestOfBody();
            // The whole post has arrived but is unanswered, which is the moment the test wants to
            // cancel at.
            arrived.SetResult(x);
            await release.Task.WaitAsync(Patience, x.Stop);
            await x.Reply(200, "late");
        });
        using var cancel = new CancellationTokenSource();

        var task = RequestHelper.PostAsync(server.Url("/"), new WebForm().Add("cmd", "x"), null, cancel.Token);
        var exchange = await arrived.Task.WaitAsync(Patience, Test);
        cancel.Cancel();
        // WhenAny does not throw for a cancelled task, so its state can be asserted below; the
        // delay limits the wait to one second.
        var ended = await Task.WhenAny(task, Task.Delay(1000, Test));
        await Task.Delay(100, Test);

        Assert.Same(task, ended);
        Assert.True(task.IsCanceled);
        // Cancelling ends the caller's wait, not the exchange: the connection is still open 100 ms
        // later.
        Assert.True(exchange.IsStillOpen());
        release.SetResult();
    }
}

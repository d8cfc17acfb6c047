using Triptych.Engine.Net;

namespace Triptych.Game.Server;

/// <summary>The requests that every part of the game sends in the same way.</summary>
public static class ServerCalls
{
    extension(App app)
    {
        /// <summary>Posts a form to one of the <see cref="Endpoints"/>, within the limits of what it answers.</summary>
        public Request Post(string endpoint, params IEnumerable<(string Name, object Value)> fields) =>
            app.Http.Post(app.Settings.ServerAddress + Endpoints.Folder + endpoint, endpoint is Endpoints.LoadJson or Endpoints.VstavitJson ? HttpLimits.SaveCopy : HttpLimits.Form, fields);

        /// <summary>The connectivity probe: any failure means offline.</summary>
        public Request Probe() => app.Http.Get(app.Settings.ProbeAddress);

        /// <summary>Reads and pushes the balances of an account.</summary>
        public AccountBalances Balances => app.Shared(static app => new AccountBalances(app));

        /// <summary>Whether a finished request succeeded; a failure is logged.</summary>
        public bool Answered(Request request)
        {
            if (!request.Succeeded)
                app.Log.Error($"There was a problem getting info:{request.Error}");
            return request.Succeeded;
        }

        /// <summary>The integer that a finished request brought; null when it failed or brought anything else.</summary>
        public int? NumberIn(Request request) => app.Answered(request) ? request.Text.ToIntOrNull() : null;
    }
}

using Triptych.Engine.Net;

namespace Triptych.Game.Server;

/// <summary>The requests that every part of the game sends in the same way.</summary>
public static class ServerCalls
{
    extension(App app)
    {
        /// <summary>Posts a form to one of the <see cref="Endpoints"/>.</summary>
        public Request Post(string endpoint, params IEnumerable<(string Name, object Value)> fields) =>
            app.Http.Post(app.Settings.ServerAddress + Endpoints.Folder + endpoint, fields);

        /// <summary>The connectivity probe: any failure means offline.</summary>
        public Request Probe() => app.Http.Get(app.Settings.ProbeAddress);

        /// <summary>The balance push, which overwrites both balances of an account.</summary>
        public Request PushBalances(int id, int diamonds, int keys) =>
            app.Post(Endpoints.ZamenitDannnie, (FormFields.Id, id), (FormFields.Bril, diamonds), (FormFields.Kluchi, keys));

        /// <summary>Whether a finished request succeeded; a failure is logged.</summary>
        public bool Answered(Request request)
        {
            if (!request.Succeeded)
                app.Log.Error($"There was a problem getting info:{request.Error}");
            return request.Succeeded;
        }

        /// <summary>The integer that a finished request brought; null when it failed or brought anything else.</summary>
        public int? NumberIn(Request request) => app.Answered(request) ? request.Text.ToIntOrNull() : null;

        /// <summary>The balance that a finished request brought; a negative number is none.</summary>
        public int? BalanceIn(Request request) => app.NumberIn(request) is >= 0 and var balance ? balance : null;
    }
}

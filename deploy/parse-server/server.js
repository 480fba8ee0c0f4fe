// Runs Parse Server on the loopback address. The start script supplies the settings; the webhook host adds the game's classes.

// Read as the library loads, before any option: left unset, it starts log files in the working directory.
process.env.PARSE_SERVER_LOGS_FOLDER = 'null';
const { ParseServer } = require('parse-server');

const express = require('express');
const http = require('node:http');
const { Pool } = require('pg');
const { SessionCache, SessionRenewal } = require('./sessions');

const url = new URL(process.env.QUORLA_SERVER_URL);
const APP_ID = 'quorla';

// PostgreSQL fails on a NUL character in a text, so a request that holds one, in its body or its address, is refused as malformed
// before it reaches the server, as the embedded server refuses it. The body is read as the server would read it, which then
// leaves it as it is.
const readBody = express.json({ type: (request) => !request.is('multipart/form-data'), limit: '1mb' });
const holdsNul = (value) =>
  typeof value === 'string'
    ? value.includes('\0')
    : value !== null && typeof value === 'object' && Object.entries(value).some(([key, item]) => holdsNul(key) || holdsNul(item));
const refuse = (response, error, status = 400, code = 107) => response.status(status).json({ code, error });
function refuseNul(request, response, next) {
  let address;
  try {
    address = decodeURIComponent(request.originalUrl);
  } catch {
    return next();
  }

  readBody(request, response, (failure) => {
    if (failure?.status === 413) {
      refuse(response, 'The request is too large.', 413, 116);
    } else if (failure) {
      refuse(response, 'Invalid JSON');
    } else if (holdsNul(address) || /\\u0000/i.test(address) || holdsNul(request.body)) {
      refuse(response, 'A text holds a NUL character.');
    } else {
      next();
    }
  });
}

// The backend's SessionRules hold the embedded server to the same: a session lasts 90 days, and one in use is renewed once half of
// them have passed, so it ends only after a long absence. The server's own renewal would look at the session on nearly every
// request; this one looks at it once in a while.
const SESSION_SECONDS = 90 * 24 * 60 * 60;
// Every new session's first request looks at its end and its renewal here, so a crowd that signs up at once asks this pool twice
// for each: with 4 connections, its session checks waited a second or more behind each other.
const database = new Pool({ connectionString: process.env.QUORLA_DATABASE_URL, max: 16, allowExitOnIdle: true });
const renewal = new SessionRenewal(database, SESSION_SECONDS);
const cache = new SessionCache(process.env.QUORLA_DATABASE_URL);
const sessionOf = (request) => {
  const token = request.get('X-Parse-Session-Token') ?? request.body?._SessionToken;
  return typeof token === 'string' && token.length > 0 ? token : undefined;
};
function renewSession(request, response, next) {
  const session = sessionOf(request);
  if (session) {
    renewal.used(session);
  }
  next();
}

// The server answers the check of a session that has ended as that of one that goes on, where every other request, and the
// embedded server, refuse it: so the check is refused here, as the server refuses the rest.
async function refuseEndedSession(request, response, next) {
  const session = sessionOf(request);
  const method = typeof request.body?._method === 'string' ? request.body._method.toUpperCase() : request.method;
  if (!session || method !== 'GET' || request.path.replace(/\/+$/, '') !== `${url.pathname}/sessions/me`) {
    return next();
  }

  try {
    let end = cache.endOf(APP_ID, session);
    if (end === undefined) {
      const { rows } = await database.query('SELECT "expiresAt" FROM "_Session" WHERE "sessionToken" = $1', [session]);
      end = rows[0]?.expiresAt ?? null;
    }
    if (end !== null && end <= new Date()) {
      return refuse(response, 'Session token is expired.', 400, 209);
    }
  } catch (error) {
    return next(error);
  }
  next();
}

// The server's own queries wait for a connection of its pool, and each holds its connection until the thread has read the answer,
// which under a crowd is a turn of the event loop later: its usual 10 were all taken under the stress pace, so that every query of
// a request queued behind those of others, and a user's save, with its four, waited four times.
const SERVER_CONNECTIONS = 40;
function withPool(address, connections) {
  const database = new URL(address);
  database.searchParams.set('max', String(connections));
  return database.href;
}

// A listening socket hands the event loop one new connection a turn, and a turn lasts tens of milliseconds under a crowd: so
// players who came at once waited seconds for their first answer, while the thread had room. Several sockets on the one port,
// among which the system shares the new connections, take as many a turn.
const LISTENERS = process.platform === 'linux' ? 8 : 1;

const parseServer = new ParseServer({
  appId: APP_ID,
  host: url.hostname,
  port: Number(url.port),
  mountPath: url.pathname,
  serverURL: url.href,
  databaseURI: withPool(process.env.QUORLA_DATABASE_URL, SERVER_CONNECTIONS),
  masterKey: process.env.QUORLA_MASTER_KEY,
  maintenanceKey: require('node:crypto').randomBytes(32).toString('hex'),
  webhookKey: process.env.QUORLA_WEBHOOK_KEY,

  // Clients get what the game uses and no more: no roles, installations, files, batches or classes of their own.
  routeAllowList: [
    'classes/([A-Za-z]\\w*|_User)(/.*)?', 'functions/.*', 'config', 'health',
    'users', 'users/me', 'sessions/me', 'login', 'logout',
  ],
  allowClientClassCreation: false,
  enableAnonymousUsers: false,
  enforcePrivateUsers: true,
  maxUploadSize: '1mb',

  // A new password ends the account's sessions, and the device that set it goes on with a new one; 10 wrong passwords in a row lock
  // the account for 15 minutes. The sessions' renewal is the one above. The cache keeps what a request's session and roles are
  // between requests, for as long as the database says that nothing of them changed.
  expireInactiveSessions: true,
  sessionLength: SESSION_SECONDS,
  extendSessionOnUse: false,
  cacheAdapter: cache,
  revokeSessionOnPasswordReset: true,
  accountLockout: { threshold: 10, duration: 15, unlockOnPasswordReset: true },

  // These entries would quote their input, which can be an identity token or a saved game.
  logLevels: {
    cloudFunctionSuccess: 'silent',
    cloudFunctionError: 'silent',
    triggerBeforeSuccess: 'silent',
    triggerBeforeError: 'silent',
  },
});

// Serves the server's routes, behind the checks above, on that many sockets.
async function listen(listeners) {
  await parseServer.start();
  const app = express();
  app.use([refuseNul, renewSession, refuseEndedSession]);
  app.use(url.pathname, parseServer.app);
  const servers = await Promise.all(Array.from({ length: listeners }, () => new Promise((listening, failing) => {
    const server = http.createServer(app);
    server.once('error', failing);
    server.listen({ host: url.hostname, port: Number(url.port), reusePort: listeners > 1 }, () => listening(server));
  })));
  // Stopped, it answers nothing more, as when it is killed; the database lets go of its connections.
  const stop = () => {
    for (const server of servers) {
      server.close();
      server.closeAllConnections();
    }
    process.exit(0);
  };
  process.on('SIGTERM', stop);
  process.on('SIGINT', stop);
}

listen(LISTENERS).then(
  () => console.log('ready'), // The start script waits for this line.
  (error) => {
    console.error(error);
    process.exit(1);
  },
);

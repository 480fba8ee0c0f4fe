// Runs Parse Server on the loopback address. The start script supplies the settings; the webhook host adds the game's classes.

// Read as the library loads, before any option: left unset, it starts log files in the working directory.
process.env.PARSE_SERVER_LOGS_FOLDER = 'null';
const { ParseServer } = require('parse-server');

const url = new URL(process.env.QUORLA_SERVER_URL);

ParseServer.startApp({
  appId: 'quorla',
  host: url.hostname,
  port: Number(url.port),
  mountPath: url.pathname,
  serverURL: url.href,
  databaseURI: process.env.QUORLA_DATABASE_URL,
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

  // The game keeps its session token for good, also across a change of password.
  expireInactiveSessions: false,
  revokeSessionOnPasswordReset: false,

  // These entries would quote their input, which can be an identity token or a saved game.
  logLevels: {
    cloudFunctionSuccess: 'silent',
    cloudFunctionError: 'silent',
    triggerBeforeSuccess: 'silent',
    triggerBeforeError: 'silent',
  },
}).then(
  () => console.log('ready'), // The start script waits for this line.
  (error) => {
    console.error(error);
    process.exit(1);
  },
);

// Holds the balancer that start set up to what it does with a call whose host dies before answering: it runs a copy of it, on a port
// of its own, in front of two hosts of its own that take the first call to each path whole and then close or reset the connection
// without a word, as a host that was killed mid-call, and answer every later one. A call that changes nothing must reach the other
// host and be answered; a writing call must fail, as the balancer's error or a dropped connection, having reached a host only once.
//
//   node dying-host.js FOLDER
//
// FOLDER is the backend's, with the balancer's settings and the paths of the calls that change nothing, which the webhook host named.
"use strict";
const { spawn } = require("node:child_process");
const fs = require("node:fs");
const http = require("node:http");
const path = require("node:path");

const folder = process.argv[2];
const settings = fs.readFileSync(path.join(folder, "balancer.cfg"), "utf8");
const unchanging = fs.readFileSync(path.join(folder, "unchanging-paths"), "utf8").split("\n").filter(Boolean);
const reads = unchanging.filter((call) => call.startsWith("/functions/"));
const checks = unchanging.filter((call) => call.startsWith("/before-save/"));
const writes = ["/functions/UploadScore", "/functions/UpdateCloudSave"];

// What each host does with the first call to a path; the cases have a path each.
const cases = [
    { call: reads[0], dies: "close", resent: true },
    { call: reads[1], dies: "reset", resent: true },
    { call: checks[0], dies: "close", resent: true },
    { call: writes[0], dies: "close", resent: false },
    { call: writes[1], dies: "reset", resent: false },
];
const deliveries = new Map();

function host() {
    const server = http.createServer((request, response) => {
        request.resume();
        request.on("end", () => {
            const seen = deliveries.get(request.url) ?? [];
            deliveries.set(request.url, [...seen, server.address().port]);
            const dying = cases.find((each) => each.call === request.url);
            if (!dying || seen.length > 0) {
                response.setHeader("Content-Type", "application/json");
                response.end('{"success":"answered"}');
            } else if (dying.dies === "reset") {
                request.socket.resetAndDestroy();
            } else {
                request.socket.destroy();
            }
        });
    });
    return new Promise((listening) => server.listen(0, "127.0.0.1", () => listening(server)));
}

async function send(port, call) {
    try {
        const answer = await fetch(`http://127.0.0.1:${port}${call}`, {
            method: "POST",
            headers: { "Content-Type": "application/json" },
            body: JSON.stringify({ params: { call } }),
        });
        await answer.text();
        return answer.status;
    } catch {
        return 0;
    }
}

function freePort() {
    const server = http.createServer();
    return new Promise((found) => server.listen(0, "127.0.0.1", () => {
        const { port } = server.address();
        server.close(() => found(port));
    }));
}

async function main() {
    const failures = [];
    if (reads.length < 2 || checks.length < 1) {
        failures.push(`the webhook host named too few calls that change nothing: ${unchanging.join(" ")}`);
    }
    for (const call of writes.filter((write) => unchanging.includes(write))) {
        failures.push(`${call}, which writes, is named among the calls that change nothing`);
    }
    if (failures.length > 0) {
        return failures;
    }

    const hosts = [await host(), await host()];
    const port = await freePort();
    let serverLines = 0;
    const copy = settings
        .replace(/^(\s*bind 127\.0\.0\.1:)\d+/m, `$1${port}`)
        .replace(/^(\s*server \S+ 127\.0\.0\.1:)\d+/gm, (line, start) => `${start}${hosts[serverLines++ % 2].address().port}`);
    if (serverLines !== 2) {
        return [`the balancer's settings name ${serverLines} hosts, where the backend was started with two`];
    }
    const copyFile = path.join(folder, "dying-host.cfg");
    fs.writeFileSync(copyFile, copy, { mode: 0o600 });
    const balancer = spawn("haproxy", ["-db", "-f", copyFile], { stdio: ["ignore", "pipe", "pipe"] });
    let log = "";
    balancer.stdout.on("data", (chunk) => (log += chunk));
    balancer.stderr.on("data", (chunk) => (log += chunk));
    try {
        // It answers 503 until its first check has found a host.
        const deadline = Date.now() + 30_000;
        while ((await send(port, "/")) !== 200) {
            if (Date.now() > deadline) {
                return [`the balancer's copy did not start:\n${log}`];
            }
            await new Promise((wait) => setTimeout(wait, 100));
        }
        for (const { call, dies, resent } of cases) {
            const status = await send(port, call);
            const reached = deliveries.get(call) ?? [];
            const what = `${call}, whose host ${dies === "close" ? "closed" : "reset"} the connection unanswered,`;
            if (resent && !(status === 200 && reached.length === 2 && reached[0] !== reached[1])) {
                failures.push(`${what} came back with ${status} after reaching the hosts at ${reached.join(", ") || "none"}`);
            } else if (!resent && !(status !== 200 && reached.length === 1)) {
                failures.push(`${what} came back with ${status} after reaching a host ${reached.length} times`);
            }
        }
        return failures;
    } finally {
        balancer.kill();
        hosts.forEach((each) => each.close());
        fs.rmSync(copyFile);
    }
}

main().then((failures) => {
    for (const failure of failures) {
        console.error(`quorla: ${failure}`);
    }
    if (failures.length === 0) {
        console.error("quorla: the balancer sent calls that change nothing to another host, and no writing call twice");
    }
    process.exit(failures.length === 0 ? 0 : 1);
});
